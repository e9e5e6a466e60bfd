/*
 * Turns the type names written in templates into new components through one static table of names,
 * types and factories. Template calls Create for each component entry and skips the entry with a
 * warning when the result is null. The static constructor fills the table with the engine's types
 * before its first use. The reset it registers brings the table back to that set, so types the
 * game added must be registered again after a reset.
 */
namespace Zavire.Engine;

/// <summary>Component types that templates may name, engine and game alike. Names are exact (the class name unless given).</summary>
public static class ComponentTypes
{
    /// <summary>
    /// Ordinal keys make names case-sensitive: "image" does not find "Image".
    /// </summary>
    private static readonly Dictionary<string, (Type Type, Func<Component> Create)> s_types = new(StringComparer.Ordinal);

    static ComponentTypes()
    {
        RegisterEngineTypes();
        StaticResets.Register(() =>
        {
            // Clearing comes first because registering only adds or replaces entries; names the
            // game added would otherwise survive the reset.
            s_types.Clear();
            RegisterEngineTypes();
        });
    }

    /// <summary>
    /// The default name has no namespace, so Audio.AudioSource is stored as "AudioSource". A name
    /// registered twice keeps the later type, so classes that share a short name need an explicit
    /// one.
    /// </summary>
    public static void Register<T>(string? name = null) where T : Component, new() => s_types[name ?? typeof(T).Name] = (typeof(T), () => new T());

    public static bool IsRegistered(string name) => s_types.ContainsKey(name);

    /// <summary>A new component of the named type, or null when the name is unknown.</summary>
    public static Component? Create(string name) => s_types.TryGetValue(name, out var entry) ? entry.Create() : null;

    public static Type? Find(string name) => s_types.TryGetValue(name, out var entry) ? entry.Type : null;

    private static void RegisterEngineTypes()
    {
        Register<Canvas>();
        Register<CanvasScaler>();
        Register<CanvasGroup>();
        Register<GraphicRaycaster>();
        Register<Image>();
        Register<RawImage>();
        Register<Text>();
        Register<Outline>();
        Register<Shadow>();
        Register<Mask>();
        Register<RectMask2D>();
        Register<Button>();
        Register<Toggle>();
        Register<ToggleGroup>();
        Register<Slider>();
        Register<ScrollRect>();
        Register<InputField>();
        Register<Dropdown>();
        Register<HorizontalLayoutGroup>();
        Register<VerticalLayoutGroup>();
        Register<GridLayoutGroup>();
        Register<LayoutElement>();
        Register<ContentSizeFitter>();
        Register<AspectRatioFitter>();
        Register<UICamera>();
        Register<Audio.AudioSource>();
        Register<Audio.AudioListener>();
        Register<Animation.AnimationPlayer>();
        Register<Animation.SkeletonAnimation>();
        Register<Effects.ParticleEmitter>();
        Register<Effects.SpriteView>();
    }
}
