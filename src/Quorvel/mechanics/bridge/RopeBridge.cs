using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Roper;

/// <summary>
/// A rope hanging between two nodes under its own weight, drawn by the object's own line renderer in the bridge's
/// colour, with an edge collider that follows the rope's shape so that bodies rest on it. Moving either end drags the
/// rope along at the next physics step; ends further apart than the rope's length pull it straight.
/// </summary>
public sealed class RopeBridge : Component
{
    public Transform? StartPoint;
    public Transform? EndPoint;
    public LineRenderer? lineRenderer;
    public List<RopeSegment> ropeSegments = new();
    public float ropeSegLen = 0.2f;
    public int segmentLength = 25;
    public float lineWidth = 0.01f;
    public EdgeCollider2D? edgeCollider2D;

    /// <summary>Takes the two ends and the rope's point count, colours the line and hangs the points straight down from the start.</summary>
    public void Initialization(Transform startPoint, Transform endPoint, Color color, int segmentLength)
    {
        StartPoint = startPoint;
        EndPoint = endPoint;
        this.segmentLength = segmentLength;
        lineRenderer = GetComponent<LineRenderer>();
        if (lineRenderer != null)
        {
            lineRenderer.StartColor = color;
            lineRenderer.EndColor = color;
            lineRenderer.UseWorldSpace = false;
        }
        RopeSimulation.Hang(ropeSegments, startPoint.Position, segmentLength, ropeSegLen);
    }

    protected override void FixedUpdate()
    {
        if (StartPoint != null && EndPoint != null)
        {
            RopeSimulation.Step(ropeSegments, StartPoint, EndPoint, ropeSegLen, Host.Time.FixedDeltaTime);
        }
    }

    protected override void Update()
    {
        if (StartPoint == null || EndPoint == null)
        {
            return;
        }
        // The points are simulated in world space; the line and the collider are drawn in this node's space.
        Vector3[] local = RopeSimulation.Positions(ropeSegments);
        for (int i = 0; i < local.Length; i++)
        {
            local[i] = Transform.InverseTransformPoint(local[i]);
        }
        if (lineRenderer != null)
        {
            lineRenderer.StartWidth = lineWidth;
            lineRenderer.EndWidth = lineWidth;
            lineRenderer.SetPositions(local);
        }
        UpdateCollider(local);
    }

    /// <summary>An edge needs two points: with fewer the collider is switched off rather than left on an old shape.</summary>
    private void UpdateCollider(Vector3[] local)
    {
        if (edgeCollider2D == null)
        {
            return;
        }
        edgeCollider2D.Enabled = local.Length >= 2;
        if (local.Length >= 2)
        {
            edgeCollider2D.Points = local.Select(p => new Vector2(p.X, p.Y)).ToArray();
        }
    }
}
