namespace Vorlane.Game.Items;

/// <summary>What a look rule sets: the material path or mesh path that the kind loads, or materials applied at once.</summary>
public enum LookTarget
{
    Mat,
    Mesh,
    Direct,
}
