namespace Vorlane.Engine.UI;

/// <summary>What a UI draw command draws.</summary>
public enum UiDrawKind
{
    /// <summary>Triangles textured with <see cref="UiDrawCommand.Sprite"/> (plain white when it is null), tinted by the colour.</summary>
    Image,

    /// <summary>
    /// Triangles textured with <see cref="UiDrawCommand.Texture"/>, a render target, tinted by the colour. The texture
    /// coordinates put (0, 0) at the picture's top-left; a GPU that stores render targets bottom-up must flip v.
    /// </summary>
    RawImage,

    /// <summary>One run of text on one line, top-left at <see cref="UiDrawCommand.TextPosition"/>.</summary>
    Text,
}
