namespace Vorlane.ContentGen.Models;

/// <summary>Whose bracelet it is: the plain one with its shape variants, the princess pearls or the baby beads.</summary>
internal enum BraceletKind
{
    Bracelet,
    Princess,
    Baby,
}
