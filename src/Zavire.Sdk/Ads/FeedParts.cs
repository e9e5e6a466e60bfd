using Zavire.Engine;
using Zavire.Framework.UI;

namespace Zavire.Sdk.Ads;

/// <summary>
/// The named parts of a feed-ad host and their looks by native status. The first form finds them by name under the host
/// (and makes a missing "PictureMask"); the second through the host's outlets. A missing part is left alone.
/// </summary>
internal sealed class FeedParts
{
    private FeedParts(bool newForm) => NewForm = newForm;

    public bool NewForm { get; }

    public RectTransform? Picture { get; private init; }

    public SceneObject? Mask { get; private init; }

    public RectTransform? Footer { get; private init; }

    public SceneObject? Snowflake { get; private init; }

    public SceneObject? AfterAd { get; private init; }

    public Text? Text { get; private init; }

    public static FeedParts Find(RectTransform root, bool newForm)
    {
        if (newForm)
        {
            using var outlets = new OutletObjects(root.SceneObject);
            return new FeedParts(true)
            {
                Picture = outlets.GetSceneling("PictureRect")?.Transform as RectTransform,
                Mask = outlets.GetSceneling("PictureMask"),
                Footer = outlets.GetSceneling("FooterRect")?.Transform as RectTransform,
                Snowflake = outlets.GetSceneling("SnowflakeImg"),
                AfterAd = outlets.GetSceneling("afterAd"),
            };
        }
        var picture = root.Find("PictureRect") as RectTransform;
        return new FeedParts(false)
        {
            Picture = picture,
            Mask = picture is null ? null : (picture.Find("PictureMask")?.SceneObject ?? MakeMask(picture)),
            Footer = root.Find("FooterRect") as RectTransform,
            Snowflake = root.Find("SnowflakeImg")?.SceneObject,
            Text = picture?.SceneObject.GetComponentInChildren<Text>(true),
        };
    }

    /// <summary>The first form's text starts see-through; status 3 shows it.</summary>
    public void HideText() => Text?.SetAlpha(0f);

    /// <summary>The look of a status: 0 the placeholder, 1 the ad's picture, 2 picture and footer, 3 the ad ended; others change nothing.</summary>
    public void Apply(int status)
    {
        if (status is < 0 or > 3)
            return;
        var picture = status is 0 or 3;
        var footer = status is 2 or 3;
        SetPicture(Picture, picture);
        Mask?.SetActive(!picture);
        SetPicture(Footer, footer);
        if (NewForm)
            AfterAd?.SetActive(status == 3);
        else if (status == 3)
            Text?.SetAlpha(1f);
        else if (status == 0)
            HideText();
    }

    // The second form switches the objects; the first only their image's drawing, so their children stay.
    private void SetPicture(RectTransform? part, bool on)
    {
        if (part is null)
            return;
        if (NewForm)
            part.SceneObject.SetActive(on);
        else if (part.SceneObject.GetComponent<Image>() is { } image)
            image.Enabled = on;
    }

    private static SceneObject MakeMask(RectTransform picture)
    {
        var mask = RectTransform.Create("PictureMask", picture);
        mask.Stretch();
        mask.LocalScale = System.Numerics.Vector3.One;
        mask.SceneObject.AddComponent<Image>();
        return mask.SceneObject;
    }
}
