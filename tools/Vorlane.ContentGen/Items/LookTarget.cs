namespace Vorlane.ContentGen.Items;

/// <summary>What a look rule sets: a material path stem, a mesh path stem, or a material loaded at once as written.</summary>
public enum LookTarget
{
    Mat,
    Mesh,
    Direct,
}
