namespace SliceFramework;

public static partial class Slicer
{
    /// <summary>The triangles of one sub-mesh on each side of the plane.</summary>
    public sealed class SlicedSubmesh
    {
        public readonly List<Triangle> upperHull = [];
        public readonly List<Triangle> lowerHull = [];

        /// <summary>Whether the plane cut this sub-mesh: it has triangles on both sides.</summary>
        public bool isValid => upperHull.Count > 0 && lowerHull.Count > 0;

        public bool hasUV => First is { m_uv_set: true };

        public bool hasNormal => First is { m_nor_set: true };

        public bool hasTangent => First is { m_tan_set: true };

        internal bool hasColor => First is { m_col_set: true };

        internal bool isEmpty => upperHull.Count == 0 && lowerHull.Count == 0;

        /// <summary>Empties both sides for the next slice; the lists keep their room.</summary>
        internal void Clear()
        {
            upperHull.Clear();
            lowerHull.Clear();
        }

        private Triangle? First => upperHull.Count > 0 ? upperHull[0] : lowerHull.Count > 0 ? lowerHull[0] : null;
    }
}
