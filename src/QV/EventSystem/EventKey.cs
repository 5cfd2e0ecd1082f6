/*
 * Constants that serve as keys into the Messenger tables, which compare names ordinally, so case
 * matters. Two constants with equal text would share one entry, and their callbacks would then
 * need the same signature.
 */
namespace QV.EventSystem;

/// <summary>The names of the messages sent on the <see cref="Messenger"/>.</summary>
public static class EventKey
{
    public const string ConsumeCurrency = "consucur";
    public const string SourceCurrency = "sourcur";
    public const string LevelComplete = "lvcom";
    public const string StartPlaying = "stplaying";
    public const string StopPlaying = "stopplaying";
    public const string CleanupTask = "cltask";
    public const string ExitScene = "exsce";
    public const string ShowHint = "shhint";
    public const string NextLevel = "nextLevel";
    public const string Failed = "lvfail";
    public const string Restart = "restart";
    public const string NoAvailableHint = "noavhint";
}
