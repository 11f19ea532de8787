namespace Yaftam.Platform.Physics;

/// <summary>Which grid cells a collider is filed under.</summary>
struct GridPlacement
{
    public GridKind Kind;
    public int X0, Y0, X1, Y1;
}

enum GridKind : byte { None, Cells, Oversized }
