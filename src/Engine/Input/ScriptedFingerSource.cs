using System.Numerics;

namespace Engine.Input;

/// <summary>Fingers placed by code: tests and automatic play press, move and lift them between frames.</summary>
public sealed class ScriptedFingerSource : IFingerSource
{
    private readonly Dictionary<int, Vector2> held = new();
    private float wheel;

    public void Press(int id, Vector2 screenPosition) => held[id] = screenPosition;

    public void Move(int id, Vector2 screenPosition)
    {
        if (held.ContainsKey(id))
        {
            held[id] = screenPosition;
        }
    }

    public void Release(int id) => held.Remove(id);

    public void ReleaseAll() => held.Clear();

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
