/*
 * Captures the screen as it stands under the name Gallery.
 */
namespace Wonderkid.Playtest.Tour;

sealed class KitTour : TourChapter
{
    protected override void Show() => Page("Gallery");
}
