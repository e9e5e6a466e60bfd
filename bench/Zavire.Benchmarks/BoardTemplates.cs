/*
 * Loads three item prefabs from the content folder into an in-memory template source, builds a
 * pool over that source and hands it to the level control, where board code run afterwards finds
 * its pieces.
 */
using Zavire.Engine;
using Zavire.Framework.Pools;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Start;

namespace Zavire.Benchmarks;

/// <summary>The level's pool over the repository's cup, ball and platform templates, as the game's board takes its pieces.</summary>
internal static class BoardTemplates
{
    public static void UsePool()
    {
        GameRegistrations.EnsureRegistered();
        var items = Path.Combine(HeadlessGame.FindContent(), "UI", "MainMenu", "items");
        var templates = new MemoryTemplateSource();
        foreach (var (name, file) in new[] { (UtilityConst.ABPATH.CupItem, "NewCupItem"), (UtilityConst.ABPATH.BallItem, "BallItem"), (UtilityConst.ABPATH.CupPlatformItem, "CupPlatformItem") })
            templates.Add(name, TemplateLoader.FromFile(Path.Combine(items, file + ".prefab"))!);
        var pool = new NormalPool(templates);
        pool.CreateObjectPool("NormalPool", 50, 10f, RectTransform.Create("NormalPool"), false);
        // Set through the shared level control, so a second call replaces the pool for every
        // reader.
        LevelControl.I.normalPool = pool;
    }
}
