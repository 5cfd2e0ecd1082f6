using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Templates;

namespace Engine.Tests.Templates;

public enum Mood
{
    Calm,
    Angry,
}

/// <summary>A plain data class a component field can hold.</summary>
public sealed class Stats
{
    public int Hp { get; set; }

    public Vector2 At;
}

/// <summary>A component with a field of every kind templates set; Awake records what it saw and logs "awake {Label}".</summary>
public sealed class TemplateProbe : Component
{
    public int Count { get; set; }

    public float Speed;
    public bool Flag;
    public string Label = "";
    public Mood Mood;
    public Vector2 Offset;
    public Vector3 Target;
    public Quaternion Turn = Quaternion.Identity;
    public Color Tint;
    public Rect Area;
    public List<int> Steps = new();
    public Vector3[] Path = [];
    public IReadOnlyList<Color> Palette = [];
    public Sprite? Icon;
    public IObjectTemplate? Spawn;
    public SceneObject? Cam;
    public Transform? CamTransform;
    public TemplateProbe? Other;
    public Component? Any;
    public Stats? Stats;
    public float? Limit = 1f;

    public int CountInAwake { get; private set; } = -1;

    public string? OtherLabelInAwake { get; private set; }

    public int Awakes { get; private set; }

    /// <summary>Not settable: templates must refuse it.</summary>
    public int ReadOnly => 0;

    protected internal override void Awake()
    {
        Awakes++;
        CountInAwake = Count;
        OtherLabelInAwake = Other?.Label;
        Host.Log.Info($"awake {Label}");
    }
}
