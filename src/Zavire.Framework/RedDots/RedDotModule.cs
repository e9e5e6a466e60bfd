using System.Reflection;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;

namespace Zavire.Framework.RedDots;

/// <summary>
/// The framework module (priority 25) behind notification badges: one trigger per red-dot type, found by its
/// <see cref="RedDotTrigger"/> attribute for the current game, and the badge elements registered per type. Main thread only.
/// </summary>
public sealed class RedDotModule : GameFrameModule
{
    private readonly Dictionary<int, RedDotTriggerBase> _triggers = new();
    private readonly Dictionary<int, List<RedDotItemBase>> _items = new();

    public override int Priority => ModulePriority.RedDotModule;

    public override void Init(object?[]? args)
    {
        _triggers.Clear();
        _items.Clear();
        EngineLog.Info("初始化RedDotModule完成");
        CompleteInit();
    }

    /// <summary>Discovers the triggers of the current game (<see cref="AppSetting.MineGameName"/>).</summary>
    public override void Start()
    {
        var gameName = AppSetting.MineGameName;
        foreach (var type in GameTypes())
        {
            if (type.GetCustomAttribute<RedDotTrigger>() is not { } attribute)
                continue;
            EngineLog.Info(type.FullName ?? type.Name);
            if (attribute.GameName != gameName)
                continue;
            if (CreateTrigger(type) is not { } trigger)
                continue;
            if (_triggers.ContainsKey(attribute.RedDotType))
                CLog.Warning($"RedDotModule---注册红点触发器时，检测到有红点类型【{attribute.RedDotType}】有重复的触发器，程序将使用最新的触发器");
            _triggers[attribute.RedDotType] = trigger;
        }
    }

    public override void Update(float elapse, float realElapse)
    {
    }

    public override void Shutdown()
    {
    }

    /// <summary>Refreshes each live element registered for the type whose badge state changes; the element's own types all count.</summary>
    public void NotifyAll(int redDotType, RedDotArgsBase? args)
    {
        if (!_items.TryGetValue(redDotType, out var items))
            return;
        foreach (var item in items.ToArray())
        {
            if (!item.IsAlive())
                continue;
            var show = IsShow(item.redDotTypes, args);
            if (show == item.IsShow)
                continue;
            item.RefreshRedDot(show);
            item.IsShow = show;
        }
    }

    /// <summary>True when a trigger of any of the types, in order, answers true.</summary>
    internal bool IsShow(int[]? redDotTypes, RedDotArgsBase? args)
    {
        foreach (var type in redDotTypes ?? [])
        {
            if (_triggers.TryGetValue(type, out var trigger) && trigger.ShowRedDot(args))
                return true;
        }
        return false;
    }

    internal void Register(RedDotItemBase item)
    {
        foreach (var type in item.redDotTypes ?? [])
        {
            if (!_items.TryGetValue(type, out var list))
                _items[type] = list = new List<RedDotItemBase>();
            list.Add(item);
        }
    }

    // Only the first list that holds the element lets it go; later lists keep it and skip it as destroyed.
    internal void Unregister(RedDotItemBase item)
    {
        foreach (var list in _items.Values)
        {
            if (list.Remove(item))
                return;
        }
    }

    private static RedDotTriggerBase? CreateTrigger(Type type)
    {
        try
        {
            return Activator.CreateInstance(type) as RedDotTriggerBase;
        }
        catch (Exception ex) when (ex is MissingMethodException or TargetInvocationException or MemberAccessException)
        {
            CLog.Error($"RedDotModule: trigger '{type.FullName}' could not be created: {ex.Message}");
            return null;
        }
    }

    // The game's code: the framework's assembly and every loaded assembly built on it.
    private static IEnumerable<Type> GameTypes()
    {
        var framework = typeof(RedDotModule).Assembly;
        var frameworkName = framework.GetName().Name;
        return AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => !a.IsDynamic && (a == framework || a.GetReferencedAssemblies().Any(r => r.Name == frameworkName)))
            .SelectMany(ExportedTypes)
            .Where(t => t.IsClass && !t.IsAbstract);
    }

    private static Type[] ExportedTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetExportedTypes();
        }
        catch (Exception ex) when (ex is ReflectionTypeLoadException or FileNotFoundException or FileLoadException or NotSupportedException)
        {
            CLog.Error($"RedDotModule: the classes of '{assembly.GetName().Name}' could not be read: {ex.Message}");
            return [];
        }
    }
}
