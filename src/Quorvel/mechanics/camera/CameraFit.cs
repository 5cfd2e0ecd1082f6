/*
 * Derives an orthographic camera's size from a wanted world extent and keeps the resulting view
 * size for nine anchor points. Awake takes the camera from its own node and, if asked, runs
 * ComputeResolution. The size is not followed per frame, so a later change of UnitsSize,
 * constraint or aspect needs another call.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Objects;
using Engine.Rendering;

namespace Quorvel.Mechanics.Cameras;

/// <summary>Sizes its orthographic camera so that <see cref="UnitsSize"/> world units fill the view's width or height.</summary>
public sealed class CameraFit : Component
{
    public enum Constraint
    {
        /// <summary>Fit the width.</summary>
        Landscape = 0,

        /// <summary>Fit the height.</summary>
        Portrait = 1,
    }

    public Color wireColor = Color.White;
    public float UnitsSize = 1f;
    public Constraint constraint = Constraint.Portrait;
    public bool computeOnAwake = true;
    public Camera? camera;

    private float width;
    private float height;

    /// <summary>The last <see cref="CameraFit"/> created.</summary>
    public static CameraFit? Instance { get; private set; }

    public float Width => width;

    public float Height => height;

    public Vector3 BottomLeft => Anchor(-1, -1);

    public Vector3 BottomCenter => Anchor(0, -1);

    public Vector3 BottomRight => Anchor(1, -1);

    public Vector3 MiddleLeft => Anchor(-1, 0);

    public Vector3 MiddleCenter => Anchor(0, 0);

    public Vector3 MiddleRight => Anchor(1, 0);

    public Vector3 TopLeft => Anchor(-1, 1);

    public Vector3 TopCenter => Anchor(0, 1);

    public Vector3 TopRight => Anchor(1, 1);

    /// <summary>Sets the camera's orthographic size from <see cref="UnitsSize"/> and the view's aspect, and the view's size in world units.</summary>
    public void ComputeResolution()
    {
        if (camera == null)
        {
            return;
        }
        float aspect = camera.Aspect;
        // The orthographic size is half the view's height, so a width is first divided by the
        // aspect: 16 units at aspect 2 give 4 for Landscape, 8 for Portrait.
        float size = constraint == Constraint.Portrait ? UnitsSize / 2f : UnitsSize / aspect / 2f;
        // Catches a zero aspect or non-positive UnitsSize; width and height then also keep their
        // earlier values.
        if (!float.IsFinite(size) || size <= 0f)
        {
            Host.Log.Error($"{this}: cannot fit {UnitsSize} world units; the camera keeps its size.");
            return;
        }
        camera.OrthographicSize = size;
        height = 2f * size;
        width = height * aspect;
    }

    protected override void Awake()
    {
        Instance = this;
        camera = GetComponent<Camera>();
        if (computeOnAwake)
        {
            ComputeResolution();
        }
    }

    protected override void OnDestroy()
    {
        // A newer instance may have taken the slot, and must stay registered.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>
    /// Column and row run from -1 to 1 around the camera's current position; until a fit succeeds,
    /// every anchor is that centre, at z 0.
    /// </summary>
    private Vector3 Anchor(int column, int row)
    {
        Vector3 position = camera?.Transform.Position ?? Transform.Position;
        return new Vector3(position.X + column * width / 2f, position.Y + row * height / 2f, 0f);
    }
}
