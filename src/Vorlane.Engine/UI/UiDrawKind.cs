namespace Vorlane.Engine.UI;

/// <summary>What a UI draw command draws.</summary>
public enum UiDrawKind
{
    /// <summary>Triangles textured with <see cref="UiDrawCommand.Sprite"/> (plain white when it is null), tinted by the colour.</summary>
    Image,

    /// <summary>Triangles textured with <see cref="UiDrawCommand.Texture"/>, a render target, tinted by the colour.</summary>
    RawImage,

    /// <summary>One run of text on one line, top-left at <see cref="UiDrawCommand.TextPosition"/>.</summary>
    Text,
}
