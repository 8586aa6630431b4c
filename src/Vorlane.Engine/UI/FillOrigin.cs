namespace Vorlane.Engine.UI;

/// <summary>
/// Where a fill starts. Horizontal fills use Left or Right (Bottom and Top read as Left); vertical fills use Bottom
/// or Top (Left and Right read as Bottom); radial fills start their sweep at the middle of the named edge.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
