using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Common;
using Zavire.Game.Features.Race;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;

namespace Zavire.Game.Screens.Race;

/// <summary>
/// The large racer card of the race start window. A computer racer's card rolls through random looks in its head
/// window (two heads sliding down one above the other) and settles on the racer's own head, name and frame; the
/// player's card does not roll. The roll runs on the fixed step. Main thread.
/// </summary>
public class PlayerRaceBigItem : PlayerRaceItem
{
    /// <summary>The plain frame of a large card when racers are drawn without their own frames.</summary>
    public const string PlainBigFrame = "spx_gkll_txkbig";

    /// <summary>The looks still to roll through: head sprite, display name and frame, joined by ';'.</summary>
    public List<string> rollQueue = [];

    /// <summary>The roll runs.</summary>
    public bool isStartMove;

    protected Text? texName;
    protected Image? img_countryTemp01;
    protected SceneObject? imgPLayerBg;

    /// <summary>Clips the rolling heads to the head window through the card's mask material.</summary>
    protected VFXClip_M? headMask;

    /// <summary>The mask material of the card's place in the row.</summary>
    public Material? maskMaterial;

    private readonly RectTransform?[] _heads = new RectTransform?[2];
    private readonly string[] _headNames = ["", ""];
    private readonly string[] _headFrames = ["", ""];
    private readonly string[] _headSprites = ["", ""];
    private int _rollHandle;
    private UpdateHandle? _rollStep;

    /// <summary>Every look of the roll in the order the heads took them (the first look included, once).</summary>
    public List<string> ShownLooks { get; } = [];

    /// <summary>The head sprite each head image carries now: main, then the second.</summary>
    public IReadOnlyList<string> HeadSprites => _headSprites;

    /// <summary>The name shown under the head.</summary>
    public string ShownName => texName?.Value ?? "";

    private static RaceStartUICtrl StartCtrl => SingleClass<RaceStartUICtrl>.Instance;

    protected override void InitializeComponent()
    {
        base.InitializeComponent();
        texName = Get<Text>(nameof(texName));
        img_countryTemp01 = Get<Image>(nameof(img_countryTemp01));
        imgPLayerBg = Get(nameof(imgPLayerBg));
        headMask = Get<VFXClip_M>(nameof(headMask));
    }

    // The large card shows its heads at full size: the small card's shrink does not apply.
    protected override void Initialize()
    {
        _heads[0] = Img_country?.RectTransform;
        _heads[1] = img_countryTemp01?.RectTransform;
        isStartMove = false;
        imgFrameSize = WithFrames ? 130 : 128;
        imgFramePosY = WithFrames ? -2 : 0;
    }

    private float HeadHeight => _heads[0]?.Rect.Height ?? 0;

    public override void SetData(RaceJointData info, bool isPlayer, bool showRank, int rollCount)
    {
        base.SetData(info, isPlayer, showRank, rollCount);
        ShownLooks.Clear();
        var masks = StartCtrl.maskMaterials;
        var place = transform?.SiblingIndex ?? 0;
        maskMaterial = masks is not null && place < masks.Length ? masks[place] : null;
        if (Img_country is not null)
            Img_country.Material = maskMaterial;
        if (img_countryTemp01 is not null)
            img_countryTemp01.Material = maskMaterial;
        if (headMask is not null)
        {
            if (headMask.needMaskMaterials.Length == 0)
                headMask.needMaskMaterials = new Material?[1];
            headMask.needMaskMaterials[0] = maskMaterial;
            headMask.Refresh();
        }
        imgPLayerBg?.SetActive(isPlayer && !WithFrames);
        texName?.SceneObject.SetActive(!isPlayer);
        _headSprites[0] = HeadSprite;
        SetHeadY(0, 0);
        if (isPlayer)
        {
            SetHeadY(1, 0);
            _headSprites[1] = HeadSprite;
            SetHead(img_countryTemp01, HeadSprite);
            img_countryTemp01?.Transform.SetAsFirstSibling();
        }
        else
            StartRoll(rollCount);
        if (img_countryTemp01 is not null)
            img_countryTemp01.Enabled = true;
    }

    private void StartRoll(int rollCount)
    {
        if (_rollStep is null)
        {
            _rollStep = RollStep;
            _rollHandle = UpdateManager.AddFixedHandle(_rollStep);
        }
        SetRandomInfo(rollCount);
        if (rollQueue.Count == 0)
            return;
        var first = Look.Parse(rollQueue[0]);
        rollQueue.RemoveAt(0);
        Carry(0, first.Head, first.Name, first.Frame);
        Carry(1, first.Head, first.Name, first.Frame, shown: false);
        SetText(first.Name);
        RefreshFrame(first.Frame);
        // The second head starts one height below, so the first step hands it the next look above the window.
        SetHeadY(1, -HeadHeight);
        isStartMove = true;
    }

    /// <summary>
    /// <paramref name="n"/> looks: n − 2 random computer racers, the racer's own look inserted at index n − 3 and appended
    /// once more at the end; each with its frame (the racer's own, or a random computer frame).
    /// </summary>
    public void SetRandomInfo(int n)
    {
        rollQueue.Clear();
        if (info is not { } racer)
            return;
        var random = SingleClass<ActivityLevelFactory>.Instance.raceLevelCtrl.rankInfoData.RandAIInfo(Math.Max(n - 2, 0), false);
        foreach (var entry in random)
            rollQueue.Add(entry + RaceLevelCtrl.Separator + ConfigMgr.Instance.GetAIRandomHeadFrameName());
        var own = racer.infoName + RaceLevelCtrl.Separator + racer.imgFramName;
        rollQueue.Insert(Math.Clamp(n - 3, 0, rollQueue.Count), own);
        rollQueue.Add(own);
    }

    protected override void RefreshFrame(string frameName)
    {
        if (WithFrames)
            SetFrame(frameName);
        else
            SetFrame(PlainBigFrame, UtilityConst.RACEPOPUI);
    }

    /// <summary>One fixed step of the roll: both heads slide down; a head that has left the window takes the next look.</summary>
    private void RollStep()
    {
        if (!_heads[0].IsAlive())
        {
            StopRoll();
            return;
        }
        if (!isStartMove || !_heads[1].IsAlive())
            return;
        var step = StartCtrl.AIRandomShowSp * Time.FixedDeltaTime;
        SetHeadY(0, HeadY(0) - step);
        SetHeadY(1, HeadY(1) - step);
        if (!RollHead(0))
            RollHead(1);
    }

    // False while the roll goes on; true once it has ended on this step.
    private bool RollHead(int i)
    {
        var y = HeadY(i);
        if (y > 0)
            return false;
        var height = HeadHeight;
        if (y <= -height)
        {
            if (rollQueue.Count == 0)
            {
                EndRoll(1 - i);
                return true;
            }
            var next = Look.Parse(rollQueue[0]);
            rollQueue.RemoveAt(0);
            Carry(i, next.Head, next.Name, next.Frame);
            // Two heights up keeps the heads exactly one height apart, so they never overlap or leave a gap.
            SetHeadY(i, y + 2 * height);
        }
        else
            SetText(_headNames[i]);
        RefreshFrame(_headFrames[i]);
        return false;
    }

    private void EndRoll(int settled)
    {
        isStartMove = false;
        SetHeadY(settled, 0);
        if (info is { } racer)
        {
            SetText(racer.DisplayName);
            RefreshFrame(racer.imgFramName);
        }
    }

    /// <summary>Head <paramref name="i"/> carries a look: its sprite at native size, its name and frame kept for it.</summary>
    private void Carry(int i, string head, string name, string frame, bool shown = true)
    {
        _headSprites[i] = head;
        _headNames[i] = name;
        _headFrames[i] = frame;
        if (shown)
            ShownLooks.Add(head + RaceLevelCtrl.Separator + name + RaceLevelCtrl.Separator + frame);
        SetHead(i == 0 ? Img_country : img_countryTemp01, head);
    }

    private float HeadY(int i) => _heads[i]?.AnchoredPosition.Y ?? 0;

    private void SetHeadY(int i, float y)
    {
        if (_heads[i] is { } head && head.IsAlive())
            head.AnchoredPosition = new Vector2(head.AnchoredPosition.X, y);
    }

    private void SetText(string value)
    {
        if (texName is not null)
            texName.Value = value;
    }

    private void StopRoll()
    {
        isStartMove = false;
        if (_rollStep is null)
            return;
        UpdateManager.RemoveHandleById(_rollHandle);
        _rollStep = null;
    }

    /// <summary>Stops the roll and returns the card's object to the level's pool.</summary>
    public override void Recycle()
    {
        base.Recycle();
        StopRoll();
        sprites.Clear();
        if (sceneling is { } obj && obj.IsAlive() && ControlBase<LevelControl>.I.normalPool is { } pool)
            pool.UnSpawn(obj);
    }

    public override void Dispose()
    {
        StopRoll();
        if (img_countryTemp01 is not null)
            img_countryTemp01.Enabled = false;
        base.Dispose();
    }

    /// <summary>One look of the roll: "head;name;frame".</summary>
    private readonly record struct Look(string Head, string Name, string Frame)
    {
        public static Look Parse(string text)
        {
            var parts = text.Split(RaceLevelCtrl.Separator);
            return new Look(Part(parts, 0), Part(parts, 1), Part(parts, 2));
        }

        private static string Part(string[] parts, int i) => i < parts.Length ? parts[i] : "";
    }
}
