using System.Numerics;

namespace Quorvel.Views;

/// <summary>The payload of the language topic.</summary>
public sealed class GameLanguage
{
    public Vector3 positon;
}
