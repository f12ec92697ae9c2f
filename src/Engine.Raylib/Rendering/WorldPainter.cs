using System.Numerics;
using Raylib_cs;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using EngineColor = Yume.Engine.Math.Color;

namespace Yume.Engine.Raylib.Rendering;

/// <summary>
/// Draws the scene's shapes lit by its look, then its sky wherever they left it showing, then the soft shadows under the shapes that cast one, then
/// see-through shapes far to near (among them whatever stands between the camera and someone it keeps in
/// sight), then the glow of emissive shapes (a halo, and for round lamps a pool of
/// light on the ground), then particles as soft discs facing the camera. Surfaces of a kind go to the device
/// together, a few calls a frame however many shapes there are.
/// </summary>
internal sealed class WorldPainter
{
    private const float ShadowAlpha = 0.5f;
    private static readonly Vector2 NoFog = new(1e30f, 2e30f);
    private const int PrimitiveCount = (int)Primitive.Plane + 1;

    private readonly PrimitiveMeshes _meshes = new();
    private readonly LitShader _shader = new();
    private readonly List<(Shape Shape, Matrix4x4 World, Vector3 Min, Vector3 Max)> _shapes = new();
    private readonly List<(Shape Shape, Matrix4x4 World, EngineColor Color, int Detail, float Depth)> _seeThrough = new();
    private readonly OccluderFade _occluders = new();
    // Solid surfaces in view by primitive and its detail, lit or glowing, and whether mirrored (those are drawn two-sided).
    private readonly InstanceBatch[,,,] _solid = new InstanceBatch[PrimitiveCount, PrimitiveMeshes.Details, 2, 2];
    private readonly GroundGrid _ground = new();
    private readonly InstanceBatch _discs = new();
    private readonly InstanceBatch _single = new();
    private Material _material;
    private FrameLighting _lighting;

    public WorldPainter()
    {
        _material = Rl.LoadMaterialDefault();
        for (int p = 0; p < PrimitiveCount; p++)
        {
            for (int detail = 0; detail < PrimitiveMeshes.Details; detail++)
            {
                for (int glow = 0; glow < 2; glow++)
                {
                    _solid[p, detail, glow, 0] = new InstanceBatch();
                    _solid[p, detail, glow, 1] = new InstanceBatch();
                }
            }
        }
    }

    /// <summary>False when the lighting shader could not be built and surfaces are drawn in flat colours.</summary>
    public bool Lit => _shader.Works;

    public void Draw(Scene scene, CameraView view)
    {
        SceneLook look = scene.Look;
        Fog? fog = look.Fog;
        _lighting = new FrameLighting(
            GlSpace.Direction(Vector3.Normalize(look.LightDirection)),
            Rgb(look.LightColor), Rgb(look.Ambient),
            view.Camera.Position, GlSpace.Direction(view.WorldForward),
            fog is null ? Vector3.Zero : Rgb(fog.Color),
            fog is null ? NoFog : new Vector2(fog.Near, fog.Far));

        Rlgl.SetClipPlanes(view.Source.Near, view.Source.Far);
        Rl.BeginMode3D(view.Camera);
        _shader.BeginFrame(_lighting);
        CollectShapes(scene, view);
        // Solid surfaces cover what is behind them: blending would only read each pixel back for nothing.
        Rlgl.DisableColorBlend();
        DrawSolids();
        Rlgl.EnableColorBlend();
        SkyPainter.Draw(look.Sky, view, Rl.GetScreenHeight());
        Rlgl.DisableDepthMask();
        DrawShadows();
        _seeThrough.Sort(FarFirst);
        foreach (var (shape, world, color, detail, _) in _seeThrough)
        {
            // Far to near, one at a time: the order is what makes them look right.
            _single.Clear();
            _single.Add(GlSpace.Placement(world), color);
            Flush(_single, _meshes[shape.Primitive, detail], shape.Emissive ? SurfaceMode.Emissive : SurfaceMode.Lit, world.GetDeterminant() < 0f);
        }
        Rl.BeginBlendMode(BlendMode.Additive);
        DrawGlows(view);
        Rl.EndBlendMode();
        DrawParticles(scene, view);
        Rlgl.EnableDepthMask();
        Rl.EndMode3D();
    }

    private static readonly Comparison<(Shape, Matrix4x4, EngineColor, int, float Depth)> FarFirst = (a, b) => b.Depth.CompareTo(a.Depth);

    /// <summary>
    /// Every live shape with its bounds (shadows and glows may reach the screen from outside it, and what stands
    /// in front of someone kept in sight fades); then those in view go to the batches, at the detail their size on
    /// screen asks for; the flat tops go to the ground grid.
    /// </summary>
    private void CollectShapes(Scene scene, CameraView view)
    {
        _shapes.Clear();
        _seeThrough.Clear();
        _ground.Clear();
        foreach (InstanceBatch batch in _solid)
        {
            batch.Clear();
        }
        Vector3 eye = view.Source.Transform.Position;
        _occluders.Begin(scene, eye, view.WorldForward, view.Source.Orthographic);
        IReadOnlyList<Shape> shapes = scene.ComponentsOf<Shape>();
        for (int i = 0; i < shapes.Count; i++)
        {
            Shape shape = shapes[i];
            if (!shape.IsLive || shape.Color.A <= 0f)
            {
                continue;
            }
            Matrix4x4 world = FlatPlacement.Thickened(shape.Transform.LocalToWorld);
            (Vector3 min, Vector3 max) = ShapeBounds.Of(shape, world);
            _shapes.Add((shape, world, min, max));
            _occluders.Consider(shape, min, max);
            if (!shape.CastsShadow && !shape.Emissive && shape.Primitive is Primitive.Plane or Primitive.Box)
            {
                _ground.Add(min, max);
            }
        }
        _occluders.End(scene);
        int height = System.Math.Max(1, Rl.GetScreenHeight());
        var frustum = new ViewFrustum(view.Source, (float)Rl.GetScreenWidth() / height);
        foreach (var (shape, world, min, max) in _shapes)
        {
            if (!frustum.MaySee(min, max))
            {
                continue;
            }
            float depth = Vector3.Dot((min + max) / 2f - eye, view.WorldForward);
            float radius = PrimitiveMeshes.OutlineRadius(shape.Primitive, world);
            int detail = PrimitiveMeshes.DetailFor(shape.Primitive, radius * view.PixelsPerUnit(depth, height));
            EngineColor color = SeenColor(shape);
            if (color.A < 0.999f)
            {
                _seeThrough.Add((shape, world, color, detail, depth));
            }
            else
            {
                bool mirrored = world.GetDeterminant() < 0f;
                _solid[(int)shape.Primitive, detail, shape.Emissive ? 1 : 0, mirrored ? 1 : 0].Add(GlSpace.Placement(world), shape.Color, depth);
            }
        }
    }

    /// <summary>The shape's colour as drawn this frame: faded while it stands between the camera and someone kept in sight.</summary>
    private EngineColor SeenColor(Shape shape) => shape.Color.WithAlpha(shape.Color.A * _occluders.AlphaOf(shape));

    private void DrawSolids()
    {
        for (int p = 0; p < PrimitiveCount; p++)
        {
            for (int detail = 0; detail < PrimitiveMeshes.Details; detail++)
            {
                for (int glow = 0; glow < 2; glow++)
                {
                    for (int mirrored = 0; mirrored < 2; mirrored++)
                    {
                        InstanceBatch batch = _solid[p, detail, glow, mirrored];
                        if (batch.Count > 0)
                        {
                            batch.SortNearestFirst();
                            Flush(batch, _meshes[(Primitive)p, detail], glow == 1 ? SurfaceMode.Emissive : SurfaceMode.Lit, mirrored == 1);
                        }
                    }
                }
            }
        }
    }

    private void DrawShadows()
    {
        _discs.Clear();
        foreach (var (shape, _, min, max) in _shapes)
        {
            if (!shape.CastsShadow)
            {
                continue;
            }
            Vector3 centre = (min + max) / 2f;
            float? ground = GroundBelow(centre.X, centre.Z, min.Y);
            if (ground is not { } y)
            {
                continue;
            }
            float radius = MathF.Max(max.X - min.X, max.Z - min.Z) * 0.75f;
            float height = min.Y - y;
            float fade = System.Math.Clamp(1f - height / (radius * 6f + 1f), 0f, 1f);
            if (fade <= 0f)
            {
                continue;
            }
            float size = radius * 2f * (1f + height * 0.02f);
            Matrix4x4 place = Matrix4x4.CreateScale(size, 1f, size) * Matrix4x4.CreateTranslation(centre.X, y + 0.06f, centre.Z);
            _discs.Add(GlSpace.Placement(place), new EngineColor(0.05f, 0.03f, 0.08f, ShadowAlpha * fade));
        }
        Flush(_discs, _meshes[Primitive.Plane, 0], SurfaceMode.SoftDisc, false);
    }

    /// <summary>The top of the highest flat scenery under a point, not (much) above <paramref name="below"/>.</summary>
    private float? GroundBelow(float x, float z, float below) => _ground.Below(x, z, below + 0.5f);

    /// <summary>Emissive shapes light the dusk a little: a faint halo, and under a round lamp a warm pool.</summary>
    private void DrawGlows(CameraView view)
    {
        _discs.Clear();
        foreach (var (shape, _, min, max) in _shapes)
        {
            if (!shape.Emissive)
            {
                continue;
            }
            Vector3 centre = (min + max) / 2f;
            float size = Vector3.Distance(min, max);
            // The halo floats a little toward the viewer, so the wall a window sits in does not cut it in half.
            Vector3 front = centre - view.WorldForward * size;
            _discs.Add(GlSpace.Placement(Facing(view, front, size * 1.6f)), shape.Color.WithAlpha(0.22f));
            if (shape.Primitive == Primitive.Sphere && GroundBelow(centre.X, centre.Z, min.Y) is { } y)
            {
                float pool = System.Math.Clamp((min.Y - y) * 0.9f, size * 2f, size * 12f);
                Matrix4x4 place = Matrix4x4.CreateScale(pool, 1f, pool) * Matrix4x4.CreateTranslation(centre.X, y + 0.08f, centre.Z);
                _discs.Add(GlSpace.Placement(place), shape.Color.WithAlpha(0.16f));
            }
        }
        Flush(_discs, _meshes[Primitive.Plane, 0], SurfaceMode.SoftDisc, false);
    }

    private void DrawParticles(Scene scene, CameraView view)
    {
        _discs.Clear();
        IReadOnlyList<ParticleEffect> effects = scene.ComponentsOf<ParticleEffect>();
        for (int i = 0; i < effects.Count; i++)
        {
            ParticleEffect effect = effects[i];
            if (!effect.IsLive)
            {
                continue;
            }
            IReadOnlyList<Particle> particles = effect.Particles;
            for (int k = 0; k < particles.Count; k++)
            {
                Particle p = particles[k];
                _discs.Add(GlSpace.Placement(Facing(view, p.Position, p.Size)), p.Color);
            }
        }
        Flush(_discs, _meshes[Primitive.Plane, 0], SurfaceMode.SoftDisc, false);
    }

    /// <summary>A square of <paramref name="size"/> at <paramref name="centre"/> whose face (+y) turns toward the camera.</summary>
    private static Matrix4x4 Facing(CameraView view, Vector3 centre, float size)
    {
        Yume.Engine.Scenes.Transform eye = view.Source.Transform;
        Vector3 right = eye.Right * size, up = eye.Up * size, back = -eye.Forward * size;
        return new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            back.X, back.Y, back.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            centre.X, centre.Y, centre.Z, 1f);
    }

    private void Flush(InstanceBatch batch, Mesh mesh, SurfaceMode mode, bool mirrored)
    {
        if (batch.Count == 0 || (!_shader.Works && mode == SurfaceMode.SoftDisc))
        {
            return; // without the shader a soft disc would be a hard dark square
        }
        // A mirrored placement (a negative scale) turns the triangles inside out; then both sides are drawn.
        if (mirrored)
        {
            Rlgl.DisableBackfaceCulling();
        }
        if (_shader.Works)
        {
            _material.Shader = _shader.For(mode);
            batch.Draw(mesh, _material);
        }
        else
        {
            DrawFlat(batch, mesh, mode);
        }
        if (mirrored)
        {
            Rlgl.EnableBackfaceCulling();
        }
    }

    // Kept apart so that the closure is made only on the fallback path, not on every flush.
    private void DrawFlat(InstanceBatch batch, Mesh mesh, SurfaceMode mode) =>
        batch.DrawOneByOne(mesh, _material, c => FlatShade(c, mode));

    /// <summary>Without the shader, lit surfaces get the light's average strength, so the scene keeps its mood.</summary>
    private EngineColor FlatShade(EngineColor color, SurfaceMode mode)
    {
        if (mode != SurfaceMode.Lit)
        {
            return color;
        }
        Vector3 light = _lighting.Ambient + _lighting.LightColor * 0.5f;
        return new EngineColor(color.R * light.X, color.G * light.Y, color.B * light.Z, color.A);
    }

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);
}
