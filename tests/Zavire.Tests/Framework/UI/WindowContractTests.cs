using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Features.Ranking;
using Zavire.Game.Levels;
using Zavire.Game.Screens;
using Zavire.Game.Start;
using Zavire.Game.Tables;
using Zavire.Testing;

namespace Zavire.Tests.Framework.UI;

/// <summary>
/// Every registered window opens on its committed template and finds each outlet it looks up while it binds, so a
/// screen's code and template cannot drift apart unseen.
/// </summary>
public sealed class WindowContractTests : IDisposable
{
    private readonly UIWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>The outlet errors of each window, opened through the registry on the template the content folder holds.</summary>
    private Dictionary<string, List<string>> OpenEach(IEnumerable<WindowRegistration> windows, Func<WindowRegistration, string?> template)
    {
        var list = windows.ToList();
        foreach (var file in Directory.GetFiles(RepoFolder.Combine("content", "UI", GameWindows.ScreenFolder, "items"), "*.prefab"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            _world.Classic.WithTemplate(ResourceKeys.Template("UI/" + GameWindows.ScreenFolder + "/items/" + name), name, File.ReadAllText(file));
        }
        foreach (var window in list)
            if (template(window) is { } json)
                _world.Classic.WithTemplate(ResourceKeys.Template("UI/" + window.Folder + "/" + window.Type.Name), window.Type.Name, json);
        _world.Start();
        var problems = new Dictionary<string, List<string>>();
        foreach (var window in list)
        {
            var before = _world.Classic.Test.Lines.Entries.Count;
            var dot = window.FullName.LastIndexOf('.');
            var opened = _world.UI.Open(window.FullName[..dot], window.FullName[(dot + 1)..]);
            _world.StepUntil(() => opened is null || opened.sceneling is not null || opened.m_isDispose, 30, window.FullName + " binds");
            _world.Step(20); // list cells a window asks its pool for arrive over the next frames
            problems[window.FullName] = _world.Classic.Test.Lines.Entries.Skip(before)
                .Where(e => e.Level >= LogLevel.Warning && IsContractProblem(e.Message)).Select(e => e.Message).ToList();
        }
        return problems;
    }

    // The world carries templates only: what a window loads once open (pictures, atlases, a level's tables) is checked
    // where it ships; the contract is the template, its components and the outlets looked up at the bind.
    private static bool IsContractProblem(string message) =>
        message.Contains("未找到Sceneling对象", StringComparison.Ordinal)
        || message.StartsWith("Template '", StringComparison.Ordinal)
        || message.Contains("界面模板加载失败", StringComparison.Ordinal)
        || message.Contains("UIOutlet", StringComparison.Ordinal);

    // The game's windows open over the shipped tables and a new player's saved state, as the start-up leaves them, so the
    // cells they take from the level's pool are made and bound too.
    private static void LoadShippedGame()
    {
        var tables = new MemoryTextAssetSource();
        foreach (var file in Directory.GetFiles(RepoFolder.Combine("content", "config"), "*.json"))
            tables.Add(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
        AppSetting.MineGameName = GameInfo.AppName;
        ConfigMgr.Instance.SetConfigABRes(tables);
        ConfigMgr.Instance.Initialize();
        DataManagerPool.Instance.OnInit();
        ControlBase<LevelControl>.I.OnInit();
        ControlBase<RankControl>.I.OnInit();
    }

    private static string? CommittedTemplate(WindowRegistration window)
    {
        var path = RepoFolder.Combine("content", "UI", window.Folder, window.Type.Name + ".prefab");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    [Fact]
    public void Every_registered_window_has_a_template_with_each_outlet_it_looks_up()
    {
        GameRegistrations.EnsureRegistered();
        WindowRegistry.Register<SampleWindowUI>(UIWorld.Folder);
        LoadShippedGame();

        var problems = OpenEach(WindowRegistry.All, CommittedTemplate);

        Assert.All(problems, p => Assert.True(p.Value.Count == 0, $"{p.Key}:\n{string.Join('\n', p.Value)}"));
        Assert.Equal("Sample window", _world.UI.GetUI<SampleWindowUI>()!.Title!.Value);
    }

    [Fact]
    public void The_check_reports_a_missing_template_and_a_missing_outlet()
    {
        var broken = WindowRegistry.Register<BrokenWindowUI>(UIWorld.Folder);
        var missing = WindowRegistry.Register<AlphaUI>(UIWorld.Folder);

        var problems = OpenEach([broken, missing], w => w == broken ? UIWorld.PanelTemplate(w.Type.Name) : null);

        Assert.Contains(problems[broken.FullName], m => m.EndsWith("未找到Sceneling对象,请在UIOutlet中设置:Missing"));
        Assert.Contains(problems[missing.FullName], m => m.Contains("界面模板加载失败"));
    }
}
