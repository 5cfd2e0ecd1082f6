/*
 * Holds the topics as compile-time constants, so a changed value reaches another assembly only
 * once that assembly is rebuilt.
 */
namespace Quorvel.Views;

/// <summary>The topic names of the game's observers.</summary>
public static class TOPPICNAME
{
    public const string ChangeLanguage = "CHANGELANGUAGE";
    public const string ChangeHeart = "CHANGEHEART";
    public const string CollectPoint = "COLLECTPOINT";
    public const string OnClick = "ONCLICK";
    public const string ResetCamera = "RESETCAMERA";
    public const string CloseHint = "CLOSEHINT";
}
