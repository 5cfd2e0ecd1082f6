namespace Quorvel.Commands;

/// <summary>Which way an actor faces: its drawing looks left at rotation 0 and right when turned about the vertical axis.</summary>
public enum Direction
{
    Right = 0,
    Left = 1,
}
