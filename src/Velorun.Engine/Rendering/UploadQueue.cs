namespace Velorun.Engine.Rendering;

/// <summary>
/// Meshes and textures finished since the backend last looked (<see cref="MeshBuilder.ToMesh"/>,
/// <see cref="Texture2D.Apply(bool)"/>), which a window backend uploads at the start of the next frame it draws: a
/// scene's meshes go up while it loads and counts down rather than on the frame that first shows one, which would
/// pay for the upload and its allocations. Filled only while a backend takes them (<see cref="Enabled"/>) and
/// frames are shown: headless, and in a span that only runs the logic (<see cref="Application.presentationSkipped"/>,
/// where no frame drains it), nothing is held. Safe to fill from any thread.
/// </summary>
public static class UploadQueue
{
    private static readonly object gate = new();
    private static readonly List<Mesh> meshes = new();
    private static readonly List<Texture2D> textures = new();
    private static volatile bool enabled;

    static UploadQueue() => StaticState.Register(() => { enabled = false; Clear(); });

    /// <summary>Set by a backend that uploads; while false nothing is listed.</summary>
    public static bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (!value) Clear();
        }
    }

    /// <summary>Meshes and textures waiting (tests).</summary>
    public static int Count
    {
        get { lock (gate) return meshes.Count + textures.Count; }
    }

    public static void Add(Mesh mesh)
    {
        if (!enabled || Application.presentationSkipped) return;
        lock (gate) meshes.Add(mesh);
    }

    public static void Add(Texture2D texture)
    {
        if (!enabled || Application.presentationSkipped) return;
        lock (gate) textures.Add(texture);
    }

    /// <summary>Moves what waits into the backend's own lists (kept between frames) and empties the queue.</summary>
    public static void TakeAll(List<Mesh> intoMeshes, List<Texture2D> intoTextures)
    {
        lock (gate)
        {
            if (meshes.Count > 0)
            {
                intoMeshes.AddRange(meshes);
                meshes.Clear();
            }
            if (textures.Count > 0)
            {
                intoTextures.AddRange(textures);
                textures.Clear();
            }
        }
    }

    /// <summary>Forgets what waits (tests, shutdown).</summary>
    public static void Clear()
    {
        lock (gate)
        {
            meshes.Clear();
            textures.Clear();
        }
    }
}
