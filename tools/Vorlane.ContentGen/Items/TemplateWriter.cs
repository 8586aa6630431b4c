using System.Numerics;
using System.Text.Json.Nodes;
using Vorlane.Engine.Resources.Prefabs;

namespace Vorlane.ContentGen.Items;

/// <summary>Builds the template files: placed items with their item component, red previews, and plain basket objects.</summary>
public static class TemplateWriter
{
    /// <summary>How far the body waits above its place; the placement drops it to 0.</summary>
    public const float Drop = 0.6f;

    public const string BodyName = "Body";
    public const string TrimName = "Trim";

    /// <summary>Hanging things swing from their hook: the cloth pivots at the top of the cells, the garment hangs below it.</summary>
    public const string ClothPath = "Body/Cloth";
    public const string GarmentPath = "Body/Cloth/Garment";

    public static PrefabNode Item(ItemKind kind, ItemLook look)
    {
        var root = new PrefabNode { Name = kind.Name };
        root.Add("BoxCollider", new JsonObject
        {
            ["Center"] = PrefabValues.Vector(Vector3.Zero),
            ["Size"] = PrefabValues.Vector(new Vector3(kind.Length, kind.Height, kind.Width)),
        });
        root.Add("UGUIEvent");
        var fields = CommonFields(kind);
        fields["collider"] = PrefabValues.Object(string.Empty);
        fields["uguiEvent"] = PrefabValues.Object(string.Empty);
        if (kind.Class == ItemClass.SundriesItem)
        {
            fields["filter"] = PrefabValues.Object(BodyName);
        }

        root.Add(kind.Class.ToString(), fields);
        if (!kind.Hangs)
        {
            AddBody(root, look, Drop, redMaterial: null);
            return root;
        }

        // The garment and its hanger swing together about the hook, on the cloth collider the item widens when it lands.
        fields["renderer"] = PrefabValues.Object(GarmentPath);
        fields["boneCollider"] = PrefabValues.Object(ClothPath);
        var body = root.Child(BodyName);
        body.Position = new Vector3(0f, Drop, 0f);
        var cloth = body.Child("Cloth");
        cloth.Position = new Vector3(0f, kind.Height / 2f, 0f);
        cloth.Add("BoneCollider");
        var garment = cloth.Child("Garment");
        garment.Position = new Vector3(0f, -kind.Height / 2f, 0f);
        AddLayers(garment, look, redMaterial: null);
        return root;
    }

    /// <summary>A translucent red copy of the shape with an item component that only sizes and shows it; no collider, so it never takes the finger.</summary>
    public static PrefabNode Red(ItemKind kind, int skin, ItemLook look, string redMaterial)
    {
        var root = new PrefabNode { Name = skin == 0 ? $"{kind.Name}Red" : $"{kind.Name}Red_{skin}" };
        root.Add(nameof(ItemClass.ItemBase), CommonFields(kind));
        AddBody(root, look, 0f, redMaterial);
        return root;
    }

    /// <summary>A basket object: the variant's look and nothing else, named by its variant number.</summary>
    public static PrefabNode BasketObject(int variant, ItemLook look)
    {
        var root = new PrefabNode { Name = variant.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        AddBody(root, look, 0f, redMaterial: null);
        return root;
    }

    private static JsonObject CommonFields(ItemKind kind) => new()
    {
        ["body"] = PrefabValues.Object(BodyName),
        ["type"] = kind.Name,
        ["data"] = new JsonObject { ["Length"] = kind.Length, ["Width"] = kind.Width, ["Height"] = kind.Height },
        ["renderer"] = PrefabValues.Object(BodyName),
    };

    private static void AddBody(PrefabNode root, ItemLook look, float raise, string? redMaterial)
    {
        var body = root.Child(BodyName);
        body.Position = new Vector3(0f, raise, 0f);
        AddLayers(body, look, redMaterial);
    }

    private static void AddLayers(PrefabNode node, ItemLook look, string? redMaterial)
    {
        AddRenderer(node, look.MainMesh, redMaterial is null ? look.MainMaterials : [redMaterial]);
        if (look.TrimMesh is not null)
        {
            AddRenderer(node.Child(TrimName), look.TrimMesh, [redMaterial ?? look.TrimMaterial]);
        }
    }

    private static void AddRenderer(PrefabNode node, string mesh, IReadOnlyList<string> materials)
    {
        node.Add("MeshFilter", new JsonObject { ["SharedMesh"] = PrefabValues.Resource(mesh) });
        node.Add("MeshRenderer", new JsonObject { ["sharedMaterials"] = PrefabValues.List(materials.Select(PrefabValues.Resource)) });
    }
}
