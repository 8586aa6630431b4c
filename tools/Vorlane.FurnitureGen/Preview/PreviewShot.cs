using Vorlane.Engine.Core;

namespace Vorlane.FurnitureGen.Preview;

/// <summary>One picture to draw: what to build, from where to look, and how many frames to run first.</summary>
public sealed record PreviewShot(string Name, Func<World, SceneObject?> Build, float Yaw, float Pitch, int Frames = 1, bool Open = true)
{
    public static PreviewShot Of(string path, float yaw, float pitch, int frames = 1, bool open = true) =>
        new(path.Replace('/', '_') + (open ? string.Empty : "_closed"), world => world.Resources.Instantiate(path), yaw, pitch, frames, open);
}
