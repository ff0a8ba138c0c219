namespace Pirel.Game;

/// <summary>
/// The course of the frame through a point where four positions meet. A bare corner (LT: left top) is that corner of a gap
/// among three cells, a round one that corner of a lone cell, and an edge one the same squared off for a digging level.
/// </summary>
public enum BoardOutlineType
{
    Null = -1,
    LT, RoundLT, RT, RoundRT, LB, RoundLB, RB, RoundRB,
    HT, HB, VL, VR,
    LT_RB, RT_LB,
    LT_Edge, RT_Edge, LB_Edge, RB_Edge,
}
