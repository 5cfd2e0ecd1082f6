namespace Engine.Tweening;

/// <summary>Tweens a value read by a getter and written by a setter, blended by <c>lerp</c>.</summary>
internal sealed class ValueTween<T>(
    TweenRunner runner, float duration, Func<T> getter, Action<T> setter, T to, Func<T, T, float, T> lerp)
    : Tween(runner, duration)
{
    private T from = default!;

    private protected override void Begin() => from = getter();

    private protected override void Apply(float eased) => setter(lerp(from, to, eased));
}
