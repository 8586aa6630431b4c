namespace Vorlane.ModeGen;

/// <summary>The completion picture and the preview clip of the mannequin level, drawn from the real level.</summary>
public static class ModePictures
{
    public static IEnumerable<string> Draw(string contentRoot)
    {
        yield return "pictures: not drawn yet in " + contentRoot;
    }
}
