using System.Numerics;

namespace Engine.Input;

/// <summary>Fingers placed by code: tests and automatic play press, move and lift them between frames.</summary>
public sealed class ScriptedFingerSource : IFingerSource
{
    private readonly Dictionary<int, Vector2> held = new();
    private float wheel;

    /// <summary>Puts finger <paramref name="id"/> on the screen (or moves it there if already pressed); it is seen at the next frame.</summary>
    public void Press(int id, Vector2 screenPosition) => held[id] = screenPosition;

    /// <summary>Moves a pressed finger; a finger that is not pressed stays off the screen.</summary>
    public void Move(int id, Vector2 screenPosition)
    {
        if (held.ContainsKey(id))
        {
            held[id] = screenPosition;
        }
    }

    /// <summary>Lifts a finger; the next frame raises its finger-up.</summary>
    public void Release(int id) => held.Remove(id);

    public void ReleaseAll() => held.Clear();

    /// <summary>Adds wheel movement that the next frame reports once.</summary>
    public void Scroll(float amount) => wheel += amount;

    public bool IsHeld(int id) => held.ContainsKey(id);

    public void Read(List<FingerSample> onScreen)
    {
        foreach (var (id, position) in held)
        {
            onScreen.Add(new FingerSample(id, position));
        }
    }

    public float ReadWheel()
    {
        float w = wheel;
        wheel = 0f;
        return w;
    }
}
