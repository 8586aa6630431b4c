namespace Vorlane.ContentGen.Models;

/// <summary>Pendant necklaces, bead strands, and the princess necklace whose skins change its jewel.</summary>
internal enum NecklaceKind
{
    Pendant,
    Beads,
    Princess,
}
