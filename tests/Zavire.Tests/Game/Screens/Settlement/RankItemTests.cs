/*
 * Checks one row of the settlement ranking: its place text, name, score, colours, gain badges,
 * closing animation and skin subscriptions. The constructor binds a plain RankItem_gs object to an
 * instance of the real RankItem prefab, so the child paths used by the helpers are those of the
 * shipped layout. A test calls SetData first, which fixes whether the row is the player's, its
 * final place and its gains; the other calls build on that state. Animations advance only when the
 * test steps the world's host.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Features.Skins;
using Zavire.Game.Screens.Settlement;
using Zavire.Game.Start;
using Zavire.Testing;
using Zavire.Tests.Game.Features.Ranking;

namespace Zavire.Tests.Game.Screens.Settlement;

public sealed class RankItemTests : IDisposable
{
    private readonly RankWorld _world = new();
    private readonly RankItem_gs _row = new();
    private readonly SceneObject _obj;

    public RankItemTests()
    {
        GameRegistrations.EnsureRegistered();
        var template = TemplateLoader.FromFile(RepoFolder.Combine("content", "UI", "MainMenu", "items", "RankItem.prefab"))!;
        _obj = template.Instantiate();
        // The row is not a component itself. This call ties it to the scene object, and it has to
        // come before SetData, which writes to the object's parts.
        _row.InstantiateNoNewItem(_obj);
    }

    public void Dispose() => _world.Dispose();

    private T Part<T>(string path) where T : Component => _obj.Transform.Find(path)!.SceneObject.GetComponent<T>()!;

    private string TextOf(string path) => Part<Text>(path).Value;

    private float Alpha(string path) => Part<CanvasGroup>(path).Alpha;

    [Theory]
    [InlineData(true, 10, "12")]
    [InlineData(true, 15, "15")]
    [InlineData(false, 10, "10")]
    public void The_players_row_never_shows_a_place_above_its_final_one(bool player, int rank, string shown)
    {
        // The third argument is the final place. For the player a better place is held back to it,
        // so 10 becomes 12 while 15 stays; a computer row shows 10 as given.
        _row.SetData(BigInteger.Zero, player, 12, 0);

        _row.SetRank(rank);

        Assert.Equal(shown, TextOf("texRank"));
        Assert.Equal(int.Parse(shown, System.Globalization.CultureInfo.InvariantCulture), _row.rankIndex);
    }

    [Fact]
    public void Kept_place_texts_show_what_the_place_numbers_would_inside_and_outside_the_kept_places()
    {
        _row.SetData(BigInteger.Zero, true, 12, 0);
        _row.KeepPlaceTexts(12, 20);

        // The query is lazy, so the SetRank calls run one after another inside ToArray below, and
        // the text is read right after its own call. Places 12 to 20 have kept texts, 21 and 400
        // lie outside them, and 5 is first raised to the final place 12.
        var shown = new[] { 20, 15, 12, 5, 21, 400 }.Select(rank =>
        {
            _row.SetRank(rank);
            return (TextOf("texRank"), _row.rankIndex);
        });

        Assert.Equal([("20", 20), ("15", 15), ("12", 12), ("12", 12), ("21", 21), ("400", 400)], shown.ToArray());
    }

    [Theory]
    [InlineData("7;head_02;Ava;1.2K", "7", 7, "head_02", "Ava", "1.2K")]
    [InlineData("top;head_02;Ava;5", "top", 0, "head_02", "Ava", "5")]
    [InlineData("3", "3", 3, "", "", "")]
    [InlineData("", "", 0, "", "", "")]
    public void A_row_text_shows_place_picture_name_and_score_and_a_place_that_is_no_number_counts_as_zero(
        string entry, string place, int rank, string picture, string name, string score)
    {
        _row.SetData(BigInteger.Zero, false, 0, 0);

        // The text is split at semicolons into place, picture, name and score. Missing fields
        // become empty, so "3" sets just the place, and "top" is shown as written but counts as 0
        // in both rankIndex values.
        _row.RefreshDataShow(entry);

        Assert.Equal((place, name, score), (TextOf("texRank"), TextOf("texPlayerName"), TextOf("texValue")));
        Assert.Equal((rank, rank, picture, name, score), (_row.rankIndex, _row.Data!.rankIndex, _row.Data.countryN, _row.Data.name, _row.Data.score));
        Assert.Equal(0.8f, Part<Image>("Head/imgCountry").Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(true, "#AC7203", "#AC7203", "#B09C46")]
    [InlineData(false, "#2fa1d3", "#0e66a3", "#2fa1d3")]
    public void Player_and_computer_rows_take_their_colours_and_only_the_player_shows_its_background(bool player, string name, string edge, string tex)
    {
        _row.SetData(BigInteger.Zero, player, 0, 0);

        // The three colours belong to the player's name, the outline of the place text and the tex
        // label, in that order. The expected strings are parsed so that the comparison is between
        // colours and not their notation.
        Assert.Equal(Color.TryParse(name, out var n) ? n : default, Part<Text>("texPlayerName").Color);
        Assert.Equal(Color.TryParse(edge, out var e) ? e : default, Part<Outline>("texRank").EffectColor);
        Assert.Equal(Color.TryParse(tex, out var t) ? t : default, Part<Text>("tex").Color);
        Assert.Equal(player, _obj.Transform.Find("imgPlayerBg")!.SceneObject.IsActiveSelf);
    }

    [Theory]
    [InlineData(300, 5, "+5", 1f, "+3", 1f)]
    [InlineData(0, 5, "+5", 1f, null, 0f)]
    [InlineData(300, 0, "+0", 0f, "+3", 1f)]
    [InlineData(0, 0, "+0", 0f, null, 0f)]
    public void The_players_badges_show_the_places_and_the_score_gained_when_there_are_any(
        int gain, int places, string placesText, float placesAlpha, string? scoreText, float scoreAlpha)
    {
        // A gain of 300 is shown as "+3", and five places as "+5". With no places gained the text
        // still becomes "+0", but its badge is transparent.
        _row.SetData(new BigInteger(gain), true, 12, places);

        Assert.Equal((placesText, placesAlpha), (TextOf("imgRankUpShow/texRankUp"), Alpha("imgRankUpShow")));
        Assert.Equal(scoreAlpha, Alpha("imgScoreShow"));
        // Without a gain the test checks just that the badge is transparent, not what text it
        // holds.
        if (scoreText is not null)
            Assert.Equal(scoreText, TextOf("imgScoreShow/texScoreUp"));
        Assert.Equal(12, _row.finalRank);
    }

    [Fact]
    public void A_computer_rows_badges_stay_hidden_whatever_it_is_given()
    {
        _row.SetData(new BigInteger(300), false, 12, 5);

        Assert.Equal((0f, 0f), (Alpha("imgRankUpShow"), Alpha("imgScoreShow")));
    }

    [Fact]
    public void A_show_with_nothing_to_move_scale_or_fade_completes_at_once()
    {
        _row.SetData(BigInteger.Zero, true, 12, 0);
        var y = ((RectTransform)_obj.Transform).AnchoredPosition.Y;
        var done = 0;

        // Scale and height already match their targets and both badges are hidden, so no animation
        // is needed. The callback has to run inside this call, as no frame is stepped before the
        // check.
        _row.PlaySpecialShowAnim(1f, y, true, () => done++);

        Assert.Equal(1, done);
        Assert.Equal("12", TextOf("texRank"));
    }

    [Fact]
    public void The_settle_show_moves_and_scales_together_and_fades_both_badges_then_calls_back_once()
    {
        _row.SetData(new BigInteger(300), true, 12, 5);
        // Starting at 1.1 gives the scale animation a real distance to cover on its way to 1, next
        // to the move to height 250 and the two fades. Several animations run, yet the callback
        // must come once.
        _obj.Transform.LocalScale = new Vector3(1.1f);
        var done = 0;

        _row.PlaySpecialShowAnim(1f, 250f, true, () => done++);
        _world.Host.Step(120); // longer than the 0.2 s of scale and move and the 1.5 s of fading

        Assert.Equal(1, done);
        Assert.Equal((1f, new Vector2(0f, 250f)), (_obj.Transform.LocalScale.X, ((RectTransform)_obj.Transform).AnchoredPosition));
        Assert.Equal((0f, 0f), (Alpha("imgRankUpShow"), Alpha("imgScoreShow")));
    }

    [Fact]
    public void A_recycled_row_stops_its_show_without_calling_back()
    {
        _row.SetData(new BigInteger(300), true, 12, 5);
        var done = 0;
        _row.PlaySpecialShowAnim(1.1f, 250f, true, () => done++);

        _row.Recycle();
        // These frames would be enough for the whole show to finish, so a count of zero proves
        // that Recycle cancelled it and did not merely delay it.
        _world.Host.Step(120);

        Assert.Equal(0, done);
    }

    [Fact]
    public void The_players_row_follows_the_head_and_frame_skins_until_it_is_recycled()
    {
        var skins = ControlBase<NewSkinUIControl>.I;
        var (heads, frames) = (skins.headSkinControl!.refreshSkinActions.Count, skins.headFrameSkinControl!.refreshSkinActions.Count);

        _row.SetData(BigInteger.Zero, true, 12, 0);
        // Setting data again on a row in use must not subscribe it twice, or one Recycle would
        // leave a handler behind on the shared skin controls.
        _row.SetData(BigInteger.Zero, true, 12, 0);
        Assert.Equal((heads + 1, frames + 1), (skins.headSkinControl.refreshSkinActions.Count, skins.headFrameSkinControl.refreshSkinActions.Count));

        _row.Recycle();
        Assert.Equal((heads, frames), (skins.headSkinControl.refreshSkinActions.Count, skins.headFrameSkinControl.refreshSkinActions.Count));
    }
}
