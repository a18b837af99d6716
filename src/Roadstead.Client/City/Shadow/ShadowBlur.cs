namespace Roadstead.Client.City;

/// <summary>Paints a soft shadow once, at its start: it fills outlines, blurs them and shows the result on a mesh.</summary>
public class ShadowBlur : Component
{
    private const string BlurParameter = "_Parameter";
    private const int DownsamplePass = 0, VerticalPass = 1, HorizontalPass = 2;

    public Color ShadowColor = new(0, 0, 0, 1);

    /// <summary>The blur works on a picture whose sides are halved this many times.</summary>
    public int downsample = 1;

    public float blurSize = 3;
    public int blurIterations = 2;
    public int Width = 256;
    public int Height = 256;

    /// <summary>Outlines in the picture's unit square, whose origin is at the bottom left.</summary>
    public List<Polygon> Shadows = [];

    /// <summary>The object whose mesh shows the shadow.</summary>
    public SceneObject Display = null!;

    public Mesh? RawShadowMesh { get; private set; }

    public Material RawShadowMat { get; private set; } = null!;

    public RenderTarget BlurShadowRT { get; private set; } = null!;

    public Material BlurShadowMat { get; private set; } = null!;

    public void Refresh()
    {
        if (RawShadowMesh is null)
            (RawShadowMat, BlurShadowMat) = (new Material(Shader.Find("Flat/Color")), new Material(Shader.Find("Shadow/Blur")));

        GenerateMeshByPolygon();
        RefreshMaterial();
        RenderBlurShadow(DrawRawShadow());
        UpdateToDisplay();
    }

    public void GenerateMeshByPolygon()
    {
        var vertices = new List<MeshVertex>();
        var indices = new List<int>();
        foreach (var polygon in Shadows)
        {
            indices.AddRange(polygon.Triangulate().Select(index => vertices.Count + index));
            vertices.AddRange(polygon.Vertices.Select(point => new MeshVertex(new Vector3(point, 0), -Axis.Forward, Color.White.Packed)));
        }

        RawShadowMesh = new Mesh([.. vertices], [.. indices]) { Name = "Raw Shadow" };
    }

    public void RefreshMaterial()
    {
        RawShadowMat.Color = ShadowColor;
        BlurShadowRT = new RenderTarget(Width, Height);
    }

    /// <summary>The sharp shadow, in a rented target.</summary>
    public RenderTarget DrawRawShadow()
    {
        var target = RenderTarget.Rent(Width, Height);
        target.Clear(Color.Clear);
        if (RawShadowMesh is not null)
            target.DrawFlat(RawShadowMesh, RawShadowMat);
        return target;
    }

    /// <summary>Blurs a rented target into <see cref="BlurShadowRT"/>, and gives it back.</summary>
    public void RenderBlurShadow(RenderTarget source)
    {
        var (width, height) = (source.Width >> downsample, source.Height >> downsample);
        var reach = blurSize / (1 << downsample);
        var picture = source;

        Pass(DownsamplePass, reach);
        for (var round = 0; round < blurIterations; round++)
        {
            Pass(VerticalPass, reach + round);
            Pass(HorizontalPass, reach + round);
        }

        BlurShadowRT.CopyFrom(picture);
        picture.Return();

        void Pass(int pass, float offset)
        {
            var next = RenderTarget.Rent(width, height);
            BlurShadowMat.SetVector(BlurParameter, new Vector4(offset, -offset, 0, 0));
            next.CopyFrom(picture, BlurShadowMat, pass);
            picture.Return();
            picture = next;
        }
    }

    public void UpdateToDisplay() => Display.Require<MeshRenderer>().Material.Texture = BlurShadowRT;

    protected override void OnStart() => Refresh();
}
