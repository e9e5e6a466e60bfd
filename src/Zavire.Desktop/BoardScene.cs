using System.Numerics;
using Zavire.Framework.Kernel;
using Zavire.Framework.StateMachines;
using Zavire.Framework.Storage;
using Zavire.Framework.UI;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;
using Zavire.Game.Levels;
using Zavire.Game.Tables;

namespace Zavire.Desktop;

/// <summary>
/// A level's board on a plain canvas (<c>--scene board --level N</c>): the classic stack and the window manager started
/// over the built-in folder, the game tables read from its configuration bundle, then the level's cups laid out and playable.
/// </summary>
public static class BoardScene
{
    public const string SceneName = "board";

    /// <summary>Written once the board's last cup is in place.</summary>
    public const string ReadyLine = "Board scene: level loaded";

    /// <summary>The board area's path once the scene is ready; cup k is its descendant "Cup" + k.</summary>
    public const string BoardPath = UIModule.CanvasTag + "/UIRoot/UIMain/Board";

    /// <summary>Registers the scene for <paramref name="level"/> with the ball, cup and (optionally) background skin ids of <paramref name="skins"/> in use (the saved ones where none is given).</summary>
    public static void Register(SceneManager scenes, int level, IReadOnlyList<int>? skins = null) =>
        scenes.Register(SceneName, _ => Build(level, skins ?? []));

    /// <summary>Builds the board of <paramref name="level"/>; <paramref name="loaded"/> gets the UI root once its cups are in place.</summary>
    internal static void Build(int level, IReadOnlyList<int> skins, Action<RectTransform>? loaded = null)
    {
        EffectsDemoBoot.BuildCanvas(new Color(0.16f, 0.27f, 0.45f));
        var start = new SceneObject("BoardSceneStart").AddComponent<BoardSceneStart>();
        start.Level = level;
        start.Skins = skins;
        start.Loaded = loaded;
    }

    private sealed class BoardSceneStart : Component
    {
        public int Level { get; set; } = 1;

        public IReadOnlyList<int> Skins { get; set; } = [];

        public Action<RectTransform>? Loaded { get; set; }

        // The saved skins of the data folder, then the asked-for ones in use.
        private void UseSkins()
        {
            DataManagerPool.Instance.OnInit();
            var skins = ControlBase<NewSkinUIControl>.I;
            skins.OnInit();
            Use(skins.ballSkinControl, 0);
            Use(skins.cupSkinControl, 1);
            Use(skins.bgSkinControl, 2);
        }

        private void Use<T>(NewSkinControl<T>? kind, int slot) where T : NewSkinData, new()
        {
            if (kind is null || slot >= Skins.Count)
                return;
            if (!kind.skinConfigs.ContainsKey(Skins[slot]))
            {
                SceneObject.Host.Log.Warning($"Board scene: no {kind.skinType} with id {Skins[slot]}");
                return;
            }
            kind.AddUnlockSkinId(Skins[slot]);
            kind.UseSkin(Skins[slot]);
        }

        protected override void Start() => StartRoutine(EffectsDemoBoot.Run(uiRoot =>
        {
            GameFrameEntry.Initialize(GameFrameEntry.GetModule<FsmManager>(), null, null);
            ConfigMgr.Instance.Initialize();
            SingleClass<ProcessControl>.Instance.InitChannelData();
            UseSkins();
            var control = LevelControl.I;
            // The level's pool, which the board's pieces come from, as the game's start makes it.
            control.OnInit();
            control.screenW = 1080;
            control.screenH = 1920;
            control.CurLevelIndex = Math.Clamp(Level, 1, Math.Max(1, control.LevelNums));
            var layer = uiRoot.Find("UIMain") as RectTransform ?? uiRoot;
            var board = RectTransform.Create("Board", layer);
            board.AnchorMin = new Vector2(0f, 0.5f);
            board.AnchorMax = new Vector2(1f, 0.5f);
            board.SizeDelta = new Vector2(0f, 1400f);
            SingleClass<CupCtrl>.Instance.LoadLevelCups(board, () =>
            {
                control.levelLoadCom = true;
                Loaded?.Invoke(uiRoot);
                SceneObject.Host.Log.Info(ReadyLine + " " + control.CurLevelIndex);
            });
        }));
    }
}
