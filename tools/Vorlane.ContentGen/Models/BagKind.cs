namespace Vorlane.ContentGen.Models;

/// <summary>The bag families, each with its own shapes.</summary>
internal enum BagKind
{
    Tote,
    Handbag,
    Backpack,
    Shoulder,
    Baby,
    HeartPrincess,
    Princess,
    Purse,
}
