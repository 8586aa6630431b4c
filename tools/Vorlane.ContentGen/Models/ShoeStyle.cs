namespace Vorlane.ContentGen.Models;

/// <summary>The cuts of shoe the pairs are built in.</summary>
internal enum ShoeStyle
{
    Sneaker,
    Heel,
    Flat,
    Platform,
    Slipper,
    Loafer,
    Boot,
    Crystal,
    Bootie,
    HighTop,
    MaryJane,
    StrapHeel,
}
