using Vorlane.Engine.Rendering.Files;
using Vorlane.Engine.Resources;

namespace Vorlane.Engine.Rendering;

/// <summary>Installs the readers of the rendering data files; textures themselves come from the backend's image loader.</summary>
public static class RenderingResources
{
    public static void Register(ResourceStore store)
    {
        store.RegisterFileLoader(MeshFile.Extension, MeshFile.Load);
        store.RegisterFileLoader(MaterialFile.Extension, file => MaterialFile.Load(file, store.Load<Texture>));
        store.RegisterFileLoader(SpriteFile.Extension, file => SpriteFile.Read(File.ReadAllText(file), store.Load<Texture>, Path.GetFileName(file)));
    }
}
