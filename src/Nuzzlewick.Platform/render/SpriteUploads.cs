using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// Uploads the atlas's prepared pictures as the workers finish them, within the atlas's per-frame budget, on a
/// kept object so the uploads carry on across a screen switch; the object goes once nothing is left to upload.
/// </summary>
public sealed class SpriteUploads : Component, IMotion
{
    /// <summary>Name of the kept object that carries the uploads.</summary>
    public const string ObjectName = "SpriteUploads";

    /// <summary>
    /// Starts painting <paramref name="names"/> off the main thread in the world's atlas, and makes sure the
    /// pictures are uploaded over the next frames.
    /// </summary>
    public static void Prepare(World world, IEnumerable<string> names) => Prepare(world, names, false);

    /// <summary>
    /// Like <see cref="Prepare(World, IEnumerable{string})"/>, for the screen about to be entered, on fresh atlas
    /// pages (see <see cref="SpriteAtlas.PrepareOnFreshPages"/>).
    /// </summary>
    public static void PrepareOnFreshPages(World world, IEnumerable<string> names) => Prepare(world, names, true);

    private static void Prepare(World world, IEnumerable<string> names, bool freshPages)
    {
        var atlas = world.Atlas;
        if (atlas is null)
        {
            return;
        }

        if (freshPages)
        {
            atlas.PrepareOnFreshPages(names);
        }
        else
        {
            atlas.Prepare(names);
        }

        if (atlas.HasPreparedWork && world.FindComponents<SpriteUploads>().Count == 0)
        {
            var go = world.Create(ObjectName);
            go.KeepAcrossScreens = true;
            go.AddComponent<SpriteUploads>();
        }
    }

    // Pictures still waiting keep the frames coming, so a screen prepared behind a fade is ready when it ends.
    public float NextChangeIn => 0;

    protected override void Update()
    {
        var atlas = World.Atlas;
        if (atlas is null || !atlas.HasPreparedWork)
        {
            // The workers' scratch memory and the pictures' bitmaps are all freed by now.
            NativeHeap.Trim();
            World.Destroy(GameObject);
            return;
        }

        atlas.UploadPrepared();
    }
}
