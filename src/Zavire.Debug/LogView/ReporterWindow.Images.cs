using Zavire.Engine;
using Zavire.Engine.Immediate;

namespace Zavire.Debug.LogView;

// The viewer's pictures. They come with the console frame's stored data (its template names them in the console's
// atlas), not from the viewer itself.
public sealed partial class ReporterWindow
{
    /// <summary>The seventeen pictures of the tool row, the rows and the buttons, and the scrollbars' look.</summary>
    public sealed class Images
    {
        public Sprite? clearImage;
        public Sprite? collapseImage;
        public Sprite? clearOnNewSceneImage;
        public Sprite? showTimeImage;
        public Sprite? showSceneImage;
        public Sprite? showMemoryImage;
        public Sprite? showFpsImage;
        public Sprite? saveLogsImage;
        public Sprite? copyImage;
        public Sprite? logImage;
        public Sprite? warningImage;
        public Sprite? errorImage;
        public Sprite? barImage;
        public Sprite? button_activeImage;
        public Sprite? even_logImage;
        public Sprite? odd_logImage;
        public Sprite? selectedImage;
        public ScrollerSkin reporterScrollerSkin = new();

        /// <summary>Every picture has arrived: an atlas may still be loading when the frame is made.</summary>
        public bool Complete =>
            clearImage is not null && collapseImage is not null && clearOnNewSceneImage is not null && showTimeImage is not null
            && showSceneImage is not null && showMemoryImage is not null && showFpsImage is not null && saveLogsImage is not null
            && copyImage is not null && logImage is not null && warningImage is not null && errorImage is not null
            && barImage is not null && button_activeImage is not null && even_logImage is not null && odd_logImage is not null
            && selectedImage is not null && reporterScrollerSkin.scrollbar is not null && reporterScrollerSkin.thumb is not null;
    }

    /// <summary>The scrollbars' track and thumb pictures, sliced; the viewer sizes the bars itself.</summary>
    public sealed class ScrollerSkin
    {
        public Sprite? scrollbar;
        public Sprite? thumb;

        /// <summary>A GUI skin whose four scrollbar styles draw these pictures, <paramref name="thickness"/> thick.</summary>
        public GuiSkin ToSkin(float thickness)
        {
            var skin = new GuiSkin();
            Dress(skin.VerticalScrollbar, scrollbar, thickness, vertical: true);
            Dress(skin.VerticalScrollbarThumb, thumb, thickness, vertical: true);
            Dress(skin.HorizontalScrollbar, scrollbar, thickness, vertical: false);
            Dress(skin.HorizontalScrollbarThumb, thumb, thickness, vertical: false);
            return skin;
        }

        private static void Dress(GuiStyle style, Sprite? picture, float thickness, bool vertical)
        {
            if (vertical)
                style.FixedWidth = thickness;
            else
                style.FixedHeight = thickness;
            style.Border = SliceOf(picture);
            foreach (var state in new[] { style.Normal, style.Hover, style.Active })
            {
                state.Background = picture;
                // Without its picture (an atlas that failed) the bar still shows.
                state.BackgroundColor = picture is null ? new Color(0.3f, 0.33f, 0.4f, 1f) : Color.Clear;
            }
        }
    }

    /// <summary>A sprite's nine-slice border as the GUI's offset (left, right, top, bottom).</summary>
    internal static GuiOffset SliceOf(Sprite? sprite) =>
        sprite is null ? default : new GuiOffset(sprite.Border.X, sprite.Border.Z, sprite.Border.W, sprite.Border.Y);
}
