namespace Roadstead.Engine.Graphics;

/// <summary>A shader with its named values. A value that was never set reads as zero.</summary>
public sealed class Material(Shader shader) : Asset
{
    /// <summary>Tints whatever is drawn; white at first.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>Fades whatever is drawn; 1 at first.</summary>
    public const string AlphaProperty = "_Alpha";

    private Dictionary<string, Vector4> _values = new() { [ColorProperty] = Vector4.One, [AlphaProperty] = Vector4.UnitX };

    public Shader Shader
    {
        get;
        set => Change(ref field, value);
    } = shader;

    public Texture? Texture
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Lets the alpha of the vertices and the texture count, whatever the shader.</summary>
    public bool Transparent
    {
        get;
        set => Change(ref field, value);
    }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>Rises with every change.</summary>
    internal int Version { get; private set; }

    /// <summary>The one renderer that this copy was made for, if any.</summary>
    internal Renderer? MadeFor { get; private init; }

    internal Color Tint => Color * new Color(1, 1, 1, GetFloat(AlphaProperty));

    public bool Has(string name) => _values.ContainsKey(name);

    public float GetFloat(string name) => GetVector(name).X;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    public void SetColor(string name, Color value) => SetVector(name, value.Vector);

    public Vector4 GetVector(string name) => _values.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value)
    {
        if (_values.TryGetValue(name, out var old) && old == value)
            return;

        _values[name] = value;
        Version++;
    }

    internal Material CopyFor(Renderer renderer) =>
        new(Shader) { Name = Name, Texture = Texture, Transparent = Transparent, MadeFor = renderer, _values = new(_values) };

    private void Change<T>(ref T part, T value)
    {
        part = value;
        Version++;
    }
}
