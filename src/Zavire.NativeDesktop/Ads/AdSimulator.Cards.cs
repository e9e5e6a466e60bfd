/*
 * Builds the simulator's full-window cards and runs them from countdown to callback. A Show call
 * builds the card's objects and stores the card in _interstitial or _video; Update then ticks it
 * until ShowWhenDone switches it to its end state. The buttons lead to CloseInterstitial or
 * EndVideo, which remove the card before telling the caller. Each kind has one slot, so a second
 * request for a kind already showing is ignored, while an interstitial and a video can be up
 * together.
 */
using System.Globalization;
using System.Numerics;
using Zavire.Engine;
using Zavire.NativeDesktop.Overlay;
using static Zavire.NativeDesktop.Overlay.OverlayParts;

namespace Zavire.NativeDesktop.Ads;

// The full-window cards: the interstitial ("AD", a countdown, then Close), the rewarded video (a countdown, Close at
// any time, Claim once it ends) and the draw video (the same card with Close only).
public sealed partial class AdSimulator
{
    /// <summary>The video's answer when closed before the end.</summary>
    public const string ClosedResult = "1";

    /// <summary>The video's answer when claimed after the countdown.</summary>
    public const string WatchedResult = "0";

    private static readonly Color s_green = new(0.3f, 0.74f, 0.3f);
    private static readonly Color s_grey = new(0.5f, 0.52f, 0.58f);

    private Card? _interstitial;
    private Card? _video;
    /// <summary>
    /// Both sprites are made on first use and kept for later cards; the circle serves the countdown
    /// ring as well as the disc behind the play icon.
    /// </summary>
    private Sprite? _circle;
    private Sprite? _play;

    /// <summary>The interstitial card's root; null while none shows.</summary>
    public RectTransform? Interstitial => _interstitial?.Root;

    /// <summary>The rewarded or draw video card's root; null while none shows.</summary>
    public RectTransform? Video => _video?.Root;

    public bool IsVideoShowing => _video is not null;

    public bool IsCardShowing => _video is not null || _interstitial is not null;

    /// <summary>Shows the interstitial card; <paramref name="closed"/> runs when the player closes it.</summary>
    public void ShowInterstitial(float seconds, Action closed)
    {
        // A request made while a card is up returns here, and its closed callback never runs.
        if (_interstitial is not null)
            return;
        RaiseAboveGame();
        var root = Fill(Transform, "Interstitial");
        // The backdrop stays a raycast target, unlike the decorative pieces, so it catches clicks
        // meant for what lies beneath.
        Plain(root, new Color(0f, 0f, 0f, 0.78f));
        var panel = Box(root, "Panel", new Vector2(0, 40), new Vector2(900, 1300));
        Rounded(panel, new Color(0.98f, 0.97f, 0.94f));
        var art = Box(panel, "Art", new Vector2(0, 190), new Vector2(760, 640));
        Rounded(art, new Color(0.36f, 0.42f, 0.86f)).RaycastTarget = false;
        Label(art, "Ad", "AD", new Vector2(0, 40), new Vector2(600, 320), 260, Color.White, FontStyle.Bold);
        Label(art, "Kind", "Interstitial", new Vector2(0, -200), new Vector2(600, 90), 60, new Color(1f, 1f, 1f, 0.85f), FontStyle.Bold);
        Label(panel, "Note", Disclaimer, new Vector2(0, -260), new Vector2(760, 160), 42, s_ink, FontStyle.Normal);
        var count = Countdown(panel, new Vector2(370, 570));
        var wait = Label(panel, "CloseIn", "", new Vector2(0, -520), new Vector2(760, 90), 44, s_grey, FontStyle.Bold);
        var card = new Card(root, Time + seconds, count) { Reward = wait, RewardFormat = "You can close this ad in {0} s" };
        // The Close button is created only when the countdown ends, in the place of the waiting
        // line, so the card cannot be closed earlier.
        card.ShowWhenDone = () =>
        {
            count.Root.SceneObject.SetActive(false);
            wait.SceneObject.SetActive(false);
            AddButton(panel, "Close", "Close", new Vector2(0, -520), new Vector2(480, 140), s_grey, () => CloseInterstitial(closed));
        };
        Badge(root);
        _interstitial = card;
    }

    /// <summary>Shows the rewarded-video card; <paramref name="ended"/> gets "0" when claimed, "1" when closed early.</summary>
    public void ShowVideo(float seconds, Action<string> ended) => ShowVideoCard("Rewarded video", seconds, ended, rewarded: true);

    /// <summary>Shows the draw video: the video card with no reward, which the player closes at any time; then <paramref name="closed"/> runs.</summary>
    public void ShowDrawVideo(float seconds, Action closed) => ShowVideoCard("Draw video", seconds, _ => closed(), rewarded: false);

    /// <summary>
    /// Shared by both video kinds: rewarded adds the Claim button and changes the wording and the
    /// position of Close. As with the interstitial, a call while a video is up is dropped together
    /// with its callback.
    /// </summary>
    private void ShowVideoCard(string title, float seconds, Action<string> ended, bool rewarded)
    {
        if (_video is not null)
            return;
        RaiseAboveGame();
        var root = Fill(Transform, "Video");
        Plain(root, new Color(0.05f, 0.06f, 0.1f, 0.96f));
        var stage = Box(root, "Stage", new Vector2(0, 140), new Vector2(960, 1080));
        Rounded(stage, new Color(0.15f, 0.52f, 0.56f)).RaycastTarget = false;
        var play = Box(stage, "Play", new Vector2(0, 90), new Vector2(360, 360));
        Sprite(play, _circle ??= OverlaySprites.Circle(256), new Color(1f, 1f, 1f, 0.22f));
        Sprite(Box(play, "Icon", new Vector2(14, 0), new Vector2(190, 190)), _play ??= OverlaySprites.Play(192), Color.White);
        Label(stage, "Title", title, new Vector2(0, 390), new Vector2(860, 110), 76, Color.White, FontStyle.Bold);
        Label(stage, "Note", Disclaimer, new Vector2(0, -290), new Vector2(820, 170), 42, new Color(1f, 1f, 1f, 0.9f), FontStyle.Normal);
        var track = Box(stage, "Progress", new Vector2(0, -470), new Vector2(820, 28));
        Rounded(track, new Color(0f, 0f, 0f, 0.3f)).RaycastTarget = false;
        var bar = RectTransform.Create("Bar", track);
        bar.AnchorMin = Vector2.Zero;
        // Both anchors sit on the track's left edge and span its height, so Tick sets only the
        // width and the bar grows rightwards.
        bar.AnchorMax = new Vector2(0f, 1f);
        bar.Pivot = new Vector2(0f, 0.5f);
        Rounded(bar, s_adYellow).RaycastTarget = false;
        var reward = Label(root, "RewardIn", "", new Vector2(0, -600), new Vector2(900, 90), 50, Color.White, FontStyle.Bold);
        // Close stays available after the countdown and still answers ClosedResult, so only
        // pressing Claim gives WatchedResult. Without a Claim button beside it, Close is centred.
        AddButton(root, "Close", "Close", new Vector2(rewarded ? -250 : 0, -780), new Vector2(400, 140), s_grey, () => EndVideo(ClosedResult, ended));
        var card = new Card(root, Time + seconds, null)
        {
            Seconds = seconds, Bar = bar, Reward = reward, RewardFormat = rewarded ? "Reward in {0} s" : "Ends in {0} s",
        };
        card.ShowWhenDone = () => reward.Value = "Video ended";
        if (rewarded)
        {
            var claim = AddButton(root, "Claim", "Claim", new Vector2(250, -780), new Vector2(400, 140), s_green, () => EndVideo(WatchedResult, ended));
            ShowClaim(false);
            // Replaces the "Video ended" action set above, so a rewarded card runs only this one.
            card.ShowWhenDone = () =>
            {
                reward.Value = "Reward earned";
                ShowClaim(true);
            };

            void ShowClaim(bool show)
            {
                claim.SceneObject.SetActive(show);
                // The edge is found by path directly under the card, not under the button, so it
                // must be toggled separately. Renaming the "Video" root would make this lookup
                // miss silently.
                Transform.Find("Video/ClaimEdge")?.SceneObject.SetActive(show);
            }
        }
        Badge(root);
        _video = card;
        // Ticking at once fills the texts before the next Update; with 0 seconds the card also
        // reaches its end state here, which is why _video and ShowWhenDone are set first.
        Tick(card);
    }

    protected override void Update()
    {
        if (_interstitial is not null)
            Tick(_interstitial);
        if (_video is not null)
            Tick(_video);
    }

    private double Time => SceneObject.Host.Clock.UnscaledTime;

    /// <summary>
    /// Derives everything from the end time instead of summing frame times, so a slow frame cannot
    /// make the countdown drift.
    /// </summary>
    private void Tick(Card card)
    {
        if (card.Done)
            return;
        var left = card.EndsAt - Time;
        // Rounds up, so 4.2 seconds left reads 5 and 0 appears only at the end. The small
        // tolerance keeps clock noise such as 3.0000001 from reading 4, and matches the test for
        // the end below.
        var whole = Math.Max(0, (int)Math.Ceiling(left - 1e-6));
        if (card.Count is { } count)
            count.Text.Value = whole.ToString(CultureInfo.InvariantCulture);
        if (card.Reward is { } reward)
            reward.Value = string.Format(CultureInfo.InvariantCulture, card.RewardFormat, whole);
        // Only video cards have a bar, and the check on Seconds avoids dividing by zero. With 2.5
        // of 10 seconds left, the width is 820 × 0.75 = 615, where 820 is the track's width and
        // must change with it.
        if (card.Bar is { } bar && card.Seconds > 0)
        {
            // Narrower than its rounded ends, the bar would draw as a blob: it shows once it is that wide.
            var width = 820f * (float)Math.Clamp(1 - left / card.Seconds, 0, 1);
            bar.SizeDelta = new Vector2(width, 0);
            bar.SceneObject.SetActive(width >= 40f);
        }
        if (left > 1e-6)
            return;
        // Marked before the action runs, so the end state is applied once and later ticks return
        // early.
        card.Done = true;
        card.ShowWhenDone?.Invoke();
    }

    /// <summary>
    /// The slot is cleared before the callback, so closed may show another interstitial straight
    /// away; ShowInterstitial would ignore it otherwise. The null check keeps a repeated close from
    /// running the callback again.
    /// </summary>
    private void CloseInterstitial(Action closed)
    {
        if (_interstitial is null)
            return;
        SceneObject.Destroy(_interstitial.Root.SceneObject);
        _interstitial = null;
        closed();
    }

    /// <summary>
    /// Follows the same order as CloseInterstitial: destroy, clear, then answer, so ended can open
    /// the next video and gets one result per card.
    /// </summary>
    private void EndVideo(string result, Action<string> ended)
    {
        if (_video is null)
            return;
        SceneObject.Destroy(_video.Root.SceneObject);
        _video = null;
        ended(result);
    }

    private (RectTransform Root, Text Text) Countdown(RectTransform parent, Vector2 position)
    {
        var ring = Box(parent, "Countdown", position, new Vector2(120, 120));
        Sprite(ring, _circle ??= OverlaySprites.Circle(256), s_ink);
        return (ring, Label(ring, "Seconds", "", Vector2.Zero, new Vector2(110, 100), 60, Color.White, FontStyle.Bold));
    }

    private static void Badge(RectTransform root)
    {
        var badge = RectTransform.Create("AdBadge", root);
        // Anchors and pivot share the top-left corner, so the offset is a margin of 40 units from
        // the left and the top.
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = new Vector2(0f, 1f);
        badge.AnchoredPosition = new Vector2(40, -40);
        badge.SizeDelta = new Vector2(330, 80);
        Rounded(badge, s_adYellow).RaycastTarget = false;
        Label(badge, "Label", "SIMULATED AD", Vector2.Zero, new Vector2(310, 70), 38, s_ink, FontStyle.Bold);
    }

    private static void Sprite(RectTransform rt, Sprite sprite, Color color)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
    }

    /// <summary>
    /// The state Tick needs for one card. Parts a card lacks stay null and are skipped: videos have
    /// no Count, the interstitial has no Bar and leaves Seconds at 0.
    /// </summary>
    private sealed class Card(RectTransform root, double endsAt, (RectTransform Root, Text Text)? count)
    {
        public RectTransform Root { get; } = root;

        /// <summary>
        /// A moment on the host's unscaled clock, comparable only with Time.
        /// </summary>
        public double EndsAt { get; } = endsAt;

        public (RectTransform Root, Text Text)? Count { get; } = count;

        public float Seconds { get; init; }

        public RectTransform? Bar { get; init; }

        /// <summary>
        /// The line rewritten on each tick through RewardFormat; the interstitial uses it for its
        /// waiting text.
        /// </summary>
        public Text? Reward { get; init; }

        /// <summary>The countdown line, with the whole seconds left as {0}.</summary>
        public string RewardFormat { get; init; } = "{0}";

        public Action? ShowWhenDone { get; set; }

        public bool Done { get; set; }
    }
}
