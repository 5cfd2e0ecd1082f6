using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Quorvel.UI.Screens;

/// <summary>
/// A burst of small stars out of a point of a screen: they fly outwards in a ring, shrink and fade, and are gone
/// after <see cref="Seconds"/>. Nothing of it takes a finger.
/// </summary>
public static class ParticleBurst
{
    public const string StarSprite = "Sprites/Screens/Star";
    public const int Count = 14;
    public const float Seconds = 0.9f;

    // Canvas units the stars fly out, nearest and farthest.
    private const float NearDistance = 260f;
    private const float FarDistance = 420f;
    private const float StarSize = 64f;
    private const float AppearSeconds = 0.02f;

    private static readonly Color[] Colors =
    [
        new(1f, 0.79f, 0.24f, 1f), new(0.16f, 0.62f, 0.56f, 1f), new(0.91f, 0.44f, 0.32f, 1f), new(0.36f, 0.54f, 0.9f, 1f),
    ];

    /// <summary>
    /// Starts a burst at <paramref name="centre"/> after <paramref name="delay"/> seconds (hidden until then), drawn
    /// with the objects under <paramref name="parent"/>.
    /// </summary>
    /// <returns>The stars, which destroy themselves when the burst is over.</returns>
    public static List<SceneObject> Play(Transform parent, Vector3 centre, float delay = 0f)
    {
        var stars = new List<SceneObject>(Count);
        Sprite? sprite = parent.SceneObject.Host.Resources.Load<Sprite>(StarSprite);
        for (int i = 0; i < Count; i++)
        {
            float angle = MathF.Tau * i / Count;
            // Every other star flies farther, so the ring has some depth.
            float distance = i % 2 == 0 ? FarDistance : NearDistance;
            var direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            stars.Add(Star(parent, sprite, Colors[i % Colors.Length], centre, direction * distance, delay));
        }
        return stars;
    }

    private static SceneObject Star(Transform parent, Sprite? sprite, Color color, Vector3 centre, Vector3 flight, float delay)
    {
        var star = new SceneObject("BurstStar", parent.SceneObject.Host);
        star.Transform.SetParent(parent, worldPositionStays: false);
        RectTransform rect = RectTransform.Of(star);
        rect.SizeDelta = new Vector2(StarSize, StarSize);
        Image image = star.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color with { A = 0f };
        image.RaycastTarget = false;
        star.Transform.Position = centre;
        image.FadeTo(1f, AppearSeconds).SetDelay(delay).OnComplete(() =>
        {
            star.Transform.MoveTo(centre + flight * parent.LossyScale.X, Seconds).SetEase(Ease.OutQuad);
            star.Transform.ScaleTo(0.3f, Seconds).SetEase(Ease.InQuad);
            image.FadeTo(0f, Seconds).SetEase(Ease.InQuad).OnComplete(() =>
            {
                if (!star.IsDestroyed)
                {
                    star.Host.Destroy(star);
                }
            });
        });
        return star;
    }
}
