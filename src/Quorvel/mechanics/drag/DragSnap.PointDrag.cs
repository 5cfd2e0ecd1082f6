using System.Numerics;
using Engine.Physics;

namespace Quorvel.Commands;

public partial class DragSnap
{
    /// <summary>A snap point with its error point: a drop in the error box shows the error marker.</summary>
    public sealed class PointDrag : DropPoint
    {
        public PointDrag(Vector3 targetPos, Vector3 targetErro, float sizeX, float sizeY, float distanceLimitedVibration)
            : base(targetPos, sizeX, sizeY, distanceLimitedVibration)
        {
            TargetErro = targetErro;
            BoundsErr = DragGeometry.Box(targetErro, sizeX, sizeY);
        }

        /// <summary>The error point's position.</summary>
        public Vector3 TargetErro { get; }

        /// <summary>The error box: the drop box's size around the error point.</summary>
        public Bounds BoundsErr { get; }
    }
}
