using Silk.NET.OpenGL;
using Texture = Roadstead.Engine.Graphics.Texture;

namespace Roadstead.Engine.Sdl.Rendering;

/// <summary>Draws a <see cref="WorldDrawList"/>.</summary>
internal sealed class WorldPass
{
    private const int TextureReductions = 3;

    private readonly GL _gl;
    private readonly Quality _quality;
    private readonly ShadowPass _shadows;
    private readonly ShaderProgram _plain;
    private readonly ShaderProgram _textured;
    private readonly TriangleBuffer<SceneryVertex> _scenery;
    private readonly TriangleBuffer<WorldVertex> _loose;
    private readonly TextureCache _textures;
    private readonly StillPicture? _still;
    private SceneryVertex[] _sceneryVertices = [];
    private readonly Texture _speckTexture = new(4, 4);

    /// <summary>A corner of the surface, in its own coordinates, clockwise as it is seen.</summary>
    private static readonly WorldVertex[] Speck =
    [
        new(new Vector3(-1, -1, 0), Vector2.Zero, uint.MaxValue, 0),
        new(new Vector3(-1, -0.9f, 0), Vector2.Zero, uint.MaxValue, 0),
        new(new Vector3(-0.9f, -1, 0), Vector2.Zero, uint.MaxValue, 0),
    ];

    public WorldPass(GL gl, Quality quality, DrawCounter counter)
    {
        (_gl, _quality) = (gl, quality);
        _shadows = new ShadowPass(gl, quality.ShadowSide, quality.FiltersShadows);
        string[] filter = [$"SHADOW_TAPS {quality.ShadowTaps}", "SHADOW_STRIDE (1.3 * shadowTexelShare)"];
        _plain = new ShaderProgram(gl, "World", filter);
        _textured = new ShaderProgram(gl, "World", [.. filter, "TEXTURED"]);
        ReadOnlySpan<VertexPart> parts = [VertexPart.Floats(3), VertexPart.Floats(2), VertexPart.Color, VertexPart.Normal];
        _scenery = new TriangleBuffer<SceneryVertex>(gl, counter, [VertexPart.Floats(3), VertexPart.None, VertexPart.Color, VertexPart.Normal]);
        _loose = new TriangleBuffer<WorldVertex>(gl, counter, parts);
        _textures = new TextureCache(gl, TextureReductions);
        if (quality.KeepsStillScenery)
            _still = new StillPicture(gl, new ShaderProgram(gl, "World", [.. filter, "KEEPS_SUN"]), filter);
    }

    /// <summary>Whether the last <see cref="Draw"/> showed the kept picture of the still scenery.</summary>
    public bool ShowedKeptScenery { get; private set; }

    /// <param name="isScreen">Whether the surface is the screen's, whose still scenery may be kept; a capture's is never.</param>
    public void Draw(WorldDrawList world, Framebuffer surface, bool isScreen)
    {
        var changed = UploadAndCast(world);
        var view = StillPicture.View.Of(world, surface);
        ShowedKeptScenery = _still is not null && _still.Holds(isScreen ? view : null, changed);
        if (ShowedKeptScenery)
        {
            if (!_still!.Shows(view))
                KeepScenery(world, _still);

            Clear(world, surface);
            BindShadowMap(_shadows.DepthTexture);
            SetStyle(blends: false, isTwoSided: true);
            _still.Show(world, _shadows.SceneryTexture, world.Shadows.Extent / _quality.ShadowSide);
            Prepare(_textured, world);
            Prepare(_plain, world);
        }
        else
        {
            Clear(world, surface);
            BindShadowMap(_shadows.DepthTexture);
            Prepare(_textured, world);
            Prepare(_plain, world);
            SetStyle(blends: false, isTwoSided: false);
            DrawScenery(world.VisibleScenery);
        }

        foreach (var batch in world.Batches)
        {
            SetStyle(batch.Blends, batch.IsTwoSided);
            (batch.Texture is null ? _plain : _textured).Use();
            if (batch.Texture is not null)
                _textures.Bind(batch.Texture);
            _loose.Draw(batch.Range);
        }

        BindShadowMap(0);
        SetStyle(blends: false, isTwoSided: true);
        _gl.Disable(EnableCap.DepthTest);
        _textures.EndFrame();
    }

    private void Clear(WorldDrawList world, Framebuffer surface)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface.Handle);
        _gl.Viewport(0, 0, (uint)surface.Width, (uint)surface.Height);
        var background = world.Background.Premultiplied;
        _gl.ClearColor(background.X, background.Y, background.Z, background.W);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Draws the scenery on the still picture's bound surface, lit by the still casters' shadows alone.</summary>
    private void KeepScenery(WorldDrawList world, StillPicture still)
    {
        var background = world.Background.Premultiplied;
        _gl.ClearColor(background.X, background.Y, background.Z, background.W);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        still.BindStillShadows(TextureUnits.Shadows, _shadows.SceneryTexture);
        Prepare(still.Keeping, world);
        SetStyle(blends: false, isTwoSided: false);
        DrawScenery(world.VisibleScenery);
        still.UnbindStillShadows(TextureUnits.Shadows);
    }

    /// <summary>Does the part of <see cref="Draw"/> that later frames keep: the uploads, the shadows and the pictures.</summary>
    public void Ready(WorldDrawList world)
    {
        UploadAndCast(world);
        foreach (var batch in world.Batches)
        {
            if (batch.Texture is not null)
                _textures.Bind(batch.Texture);
        }

        _gl.Disable(EnableCap.DepthTest);
        _textures.EndFrame();
    }

    /// <summary>
    /// Hands a large scenery over in runs of about equal size and lets the driver start on each before the next: a software
    /// driver's drawing threads then draw the nearer things while the main thread is still handing over the farther ones.
    /// The last run, which holds the ground and so the most pixels, is let go too, while the moving things are handed over.
    /// </summary>
    private void DrawScenery(List<IndexRange> ranges)
    {
        Span<int> ends = stackalloc int[MostRuns];
        var (runs, start) = (Split(ranges, 3L * _quality.RunTriangles, ends), 0);
        for (var run = 0; run < runs; run++)
        {
            _scenery.Draw(ranges, start, ends[run] - start);
            start = ends[run];
            if (_quality.DrawsInRuns)
                _gl.Flush();
        }
    }

    /// <summary>Each run after the first has the driver load the surface again.</summary>
    private const int MostRuns = 4;

    /// <summary>
    /// Splits the ranges into runs of about <paramref name="runIndices"/> indices, or fewer and longer runs where
    /// <paramref name="ends"/> has no room for as many, and writes where each run ends. Returns how many runs there are; the
    /// last ends with the list.
    /// </summary>
    internal static int Split(List<IndexRange> ranges, long runIndices, Span<int> ends)
    {
        var total = 0L;
        foreach (var range in ranges)
            total += range.Count;

        var wanted = (int)Math.Clamp(total / Math.Max(runIndices, 1), 1, ends.Length);
        var (runs, sum) = (0, 0L);
        for (var i = 0; i < ranges.Count - 1 && runs < wanted - 1; i++)
        {
            sum += ranges[i].Count;
            if (sum * wanted >= total * (runs + 1))
                ends[runs++] = i + 1;
        }

        ends[runs++] = ranges.Count;
        return runs;
    }

    /// <summary>The steps of <see cref="WarmUp"/>: the shadows, then the world.</summary>
    public const int WarmUpSteps = 2;

    /// <summary>
    /// Draws a speck with each program and state of <see cref="Draw"/>, so that a software driver builds its code for them
    /// before the first frame that needs it, which would otherwise wait a tenth of a second for it. The speck lands in a corner
    /// of the surface, which is cleared before it is next drawn on.
    /// </summary>
    public void WarmUp(Framebuffer surface, int step)
    {
        var speck = new IndexRange(0, Speck.Length);
        _loose.Replace(Speck, [0, 1, 2]);
        _gl.Enable(EnableCap.DepthTest);
        SetStyle(blends: false, isTwoSided: true);
        if (step == 0)
        {
            _shadows.WarmUp(_loose, speck);
        }
        else
        {
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface.Handle);
            _gl.Viewport(0, 0, (uint)surface.Width, (uint)surface.Height);
            BindShadowMap(_shadows.DepthTexture);
            foreach (var program in (ReadOnlySpan<ShaderProgram>)[_plain, _textured])
            {
                program.Use();
                program.Set("worldToClip", Matrix4x4.Identity);
                if (program == _textured)
                    _textures.Bind(_speckTexture);
                foreach (var (blends, isTwoSided) in (ReadOnlySpan<(bool, bool)>)[(false, false), (false, true), (true, false), (true, true)])
                {
                    SetStyle(blends, isTwoSided);
                    _loose.Draw(speck);
                }
            }

            if (_still is not null)
            {
                SetStyle(blends: false, isTwoSided: false);
                _still.BindStillShadows(TextureUnits.Shadows, _shadows.SceneryTexture);
                _still.WarmUp(surface, () => _loose.Draw(speck), _shadows.SceneryTexture);
                _still.UnbindStillShadows(TextureUnits.Shadows);
                BindShadowMap(_shadows.DepthTexture);
            }

            BindShadowMap(0);
        }

        SetStyle(blends: false, isTwoSided: true);
        _gl.Disable(EnableCap.DepthTest);
    }

    /// <summary>Hands over what changed, and draws the shadows; depth testing is left on. Returns whether the scenery or its shadows changed.</summary>
    private bool UploadAndCast(WorldDrawList world)
    {
        var changed = Upload(world) || world.Shadows.RedrawsScenery;
        _gl.Enable(EnableCap.DepthTest);
        SetStyle(blends: false, isTwoSided: true);
        _shadows.Draw(world.Shadows, _scenery, _loose);
        return changed;
    }

    private bool Upload(WorldDrawList world)
    {
        var scenery = world.Scenery;
        var changed = scenery.IsLaidOutAnew;
        if (changed)
            _scenery.Allocate(scenery.VertexCapacity, scenery.IndexCapacity);

        var (additions, hidden) = (scenery.Additions, scenery.HiddenAdditions);
        while (scenery.NextAdditions())
        {
            _scenery.Write(additions.FirstVertex, ForScenery(additions.Vertices), additions.FirstIndex, additions.Indices);
            _scenery.Write(0, [], hidden.FirstIndex, hidden.Indices);
            changed = true;
        }

        _loose.Replace(world.Loose.Vertices, world.Loose.Indices);
        return changed;
    }

    /// <summary>The vertices without their points on a picture, in a buffer that the next call overwrites.</summary>
    private ReadOnlySpan<SceneryVertex> ForScenery(ReadOnlySpan<WorldVertex> vertices)
    {
        if (_sceneryVertices.Length < vertices.Length)
            _sceneryVertices = new SceneryVertex[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
            _sceneryVertices[i] = SceneryVertex.Of(vertices[i]);
        return _sceneryVertices.AsSpan(0, vertices.Length);
    }

    private void Prepare(ShaderProgram program, WorldDrawList world)
    {
        var lighting = world.Lighting;
        program.Use();
        program.Set("worldToClip", world.WorldToClip);
        program.Set("worldToShadow", world.Shadows.WorldToClip);
        program.Set("shadowTexel", world.Shadows.Extent / _quality.ShadowSide);
        program.Set("shadowTexelShare", new Vector2(1) / (_quality.ShadowSide * world.Shadows.Share));
        program.Set("shadowMap", TextureUnits.Shadows);
        program.Set("toSun", -lighting.Direction);
        program.Set("sunColor", lighting.Sun.Vector.AsVector3());
        program.Set("shadeColor", lighting.Shade.Vector.AsVector3());
        program.Set("bounceColor", lighting.Bounce.Vector.AsVector3());
        program.Set("hazePlane", world.HazePlane);
        program.Set("hazeColor", world.HazeColor.Vector);
    }

    private void BindShadowMap(uint texture) => _gl.BindTextureTo(TextureUnits.Shadows, texture);

    private void SetStyle(bool blends, bool isTwoSided)
    {
        _gl.DepthMask(!blends);
        Switch(EnableCap.Blend, blends);
        Switch(EnableCap.CullFace, !isTwoSided);
    }

    private void Switch(EnableCap feature, bool isOn)
    {
        if (isOn)
            _gl.Enable(feature);
        else
            _gl.Disable(feature);
    }
}
