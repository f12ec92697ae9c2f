using Yume.Engine.Hosting;
using Yume.Engine.Content;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Engine.Tests.Content;

/// <summary>A behaviour with one field of each kind a scene file can set.</summary>
public sealed class Holder : Behaviour
{
    private SceneObject? target = null;
    private float speed = 1f;
    private List<Transform> points = new();

    public Transform? Place { get; set; }

    public Shape? Look { get; set; }

    public Color Tint { get; set; }

    public Primitive Kind { get; set; }

    public int Presses { get; private set; }

    public SceneObject? Target => target;

    public float Speed => speed;

    public IReadOnlyList<Transform> Points => points;

    public void OnClick() => Presses++;

    public void Needs(int times) => Presses += times;
}

/// <summary>A component that fails as soon as it is attached.</summary>
public sealed class FailsOnAttach : Component
{
    protected override void OnAttached() => throw new InvalidOperationException("not today");
}

/// <summary>A component that fails when its scene ends.</summary>
public sealed class FailsOnEnd : Component
{
    protected override void OnDestroyed() => throw new InvalidOperationException("not like this");
}

/// <summary>Scene files in a temporary content folder, loaded by a headless host that knows <see cref="Holder"/>.</summary>
internal sealed class SceneFolder : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("yume-scenes-").FullName;
    private HeadlessHost? _host;

    public SceneFolder()
    {
        Directory.CreateDirectory(Path.Combine(_root, SceneCatalogue.Folder));
    }

    public SceneFolder With(string fileName, string text)
    {
        string path = Path.Combine(_root, SceneCatalogue.Folder, fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    /// <summary>The host, made on first use so that it sees every file written before.</summary>
    public HeadlessHost Host => _host ??= new HeadlessHost(new DirectoryContentSource(_root), new[] { typeof(Holder).Assembly });

    public void Dispose()
    {
        _host?.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}
