using System.Reflection;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Storage;

/// <summary>
/// The registry of saved data models: creates the current game's models at start-up (classes marked with
/// <see cref="ModelRegister"/> in the game's code module), hands them out by class and saves them all at the save points. Main thread.
/// </summary>
public sealed class DataManagerPool
{
    /// <summary>The code module searched for model classes, by assembly name.</summary>
    public const string DefaultGameCodeModule = "Zavire.Game";

    private static readonly Dictionary<string, Assembly> s_modules = new(StringComparer.Ordinal);
    private static DataManagerPool? s_instance;

    /// <summary>While true nothing is saved: during a login and after the local data was cleared.</summary>
    public static bool dataStoreDisabled;

    static DataManagerPool() => StaticResets.Register(() =>
    {
        s_instance = null;
        dataStoreDisabled = false;
        GameCodeModule = DefaultGameCodeModule;
        s_modules.Clear();
    });

    /// <summary>The one pool, created on first use.</summary>
    public static DataManagerPool Instance => s_instance ??= new DataManagerPool();

    /// <summary>Name of the assembly whose exported model classes are registered.</summary>
    public static string GameCodeModule { get; set; } = DefaultGameCodeModule;

    /// <summary>Whether <see cref="OnInit"/> looks for model classes; the fast start switches it off.</summary>
    public bool autoRegister = true;

    /// <summary>The models by class, in registration order.</summary>
    public Dictionary<Type, DataManagerBase> models { get; private set; } = new();

    /// <summary>Starts an empty registry and, with <see cref="autoRegister"/>, creates and loads the current game's models.</summary>
    public void OnInit()
    {
        dataStoreDisabled = false;
        models = new Dictionary<Type, DataManagerBase>();
        if (autoRegister)
            RegisterGameModels();
        CLog.GameModelLog("初始化DataManagerPool完成");
    }

    /// <summary>The registered model of class T, or null with a warning.</summary>
    public T? GetModel<T>() where T : DataManagerBase => (T?)GetModel(typeof(T));

    public DataManagerBase? GetModel(Type? type)
    {
        if (type is null)
        {
            CLog.Error("类型为null");
            return null;
        }
        if (models.TryGetValue(type, out var model))
            return model;
        CLog.Warning("未找到[" + type.FullName + "]数据管理器");
        return null;
    }

    /// <summary>Registers a model by hand; a class already present is reported and left alone.</summary>
    public T AddModel<T>(T model, bool init) where T : DataManagerBase
    {
        var type = model.GetType();
        if (models.ContainsKey(type))
        {
            CLog.Error("已添加过数据管理器:" + model);
            return model;
        }
        if (type.GetCustomAttribute<ModelRegister>() is { } register)
            model.autoSyn = register.AutoSyn;
        models[type] = model;
        if (init)
            model.OnInit();
        return model;
    }

    /// <summary>Saves every model in registration order; one model's failure is logged and the others still save.</summary>
    public void SaveData() => Save(static model => model.OnSave());

    /// <summary>A save point's save: only the models whose text differs from the one they last wrote.</summary>
    public void SaveChanged() => Save(static model => model.SaveIfChanged());

    /// <summary>
    /// The models were just loaded: what they hold counts as written, so the first save point writes only what changes.
    /// Acts as it is enumerated, with a break between the two halves of the models, where a routine can let a frame pass.
    /// </summary>
    public IEnumerable<int> RememberAsWrittenInHalves()
    {
        var all = models.Values.ToArray();
        for (var i = 0; i < all.Length; i++)
        {
            if (i > 0 && i == all.Length / 2)
                yield return i;
            all[i].RememberAsWritten();
        }
    }

    private void Save(Action<DataManagerBase> save)
    {
        if (dataStoreDisabled)
        {
            CLog.Warning("数据存储功能被禁用了");
            return;
        }
        foreach (var model in models.Values.ToArray())
        {
            try
            {
                save(model);
            }
            catch (Exception ex)
            {
                EngineLog.Error("保存数据[" + model.DataKey + "]时发生异常=" + ex);
            }
        }
    }

    /// <summary>At shutdown: saves every model, releases each and empties the registry.</summary>
    public void OnRelease()
    {
        dataStoreDisabled = false;
        SaveData();
        foreach (var model in models.Values.ToArray())
            model.OnRelease();
        models.Clear();
    }

    /// <summary>Saves the models of these keys to the server path only.</summary>
    public static void UploadDataKeys(IEnumerable<string> dataKeys)
    {
        foreach (var key in dataKeys)
        {
            foreach (var model in Instance.models.Values.Where(m => m.DataKey == key).ToArray())
            {
                CLog.GameModelLog("Login:账号数据同步 ------需要上传数据[" + key + "]");
                model.saveLocal = false;
                try
                {
                    model.OnSave();
                }
                finally
                {
                    model.saveLocal = true;
                }
            }
        }
    }

    /// <summary>Hands a text from the server to the models of the key and writes it to their files.</summary>
    public static void ReceiveServerData(string key, string json)
    {
        CLog.GameModelLog("接收到服务器回传数据Key[" + key + "] Info[" + json + "]");
        foreach (var model in Instance.models.Values.Where(m => m.DataKey == key).ToArray())
        {
            model.UpdateDataCallBack(json);
            model.WriteLocalFile(json);
        }
    }

    public static void SetDataStoreDisabled(bool disabled)
    {
        dataStoreDisabled = disabled;
        EngineLog.Warning(disabled ? "禁用数据全局存储" : "激活数据全局存储");
    }

    private void RegisterGameModels()
    {
        if (FindGameCodeModule() is not { } module)
            return;
        foreach (var type in module.GetExportedTypes())
        {
            if (type.IsAbstract || !type.IsSubclassOf(typeof(DataManagerBase)))
                continue;
            if (type.GetCustomAttribute<ModelRegister>() is not { } register || register.GameName != AppSetting.MineGameName)
                continue;
            var model = (DataManagerBase)Activator.CreateInstance(type)!;
            model.autoSyn = register.AutoSyn;
            model.OnInit();
            models[type] = model;
        }
    }

    private static Assembly? FindGameCodeModule()
    {
        var name = GameCodeModule;
        if (s_modules.TryGetValue(name, out var cached))
            return cached;
        var module = AppDomain.CurrentDomain.GetAssemblies().FirstOrDefault(a => a.GetName().Name == name);
        if (module is null)
        {
            EngineLog.Error("代码模块[" + name + "]没有加载，无法注册数据管理器");
            return null;
        }
        s_modules[name] = module;
        return module;
    }
}
