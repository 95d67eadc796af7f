/*
 * Captures the two looks of a cloud slot row, one filled from the current profile with a level and
 * match count put in, one empty.
 */
namespace Wonderkid.Playtest.Tour;

sealed class CloudSlotTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        CloudProfileSlotConfigurer career = new(),
            empty = new();
        career.SetConfig(ProfileManager.Instance.CurrentProfile with { Level = 12, Matches = 148 });
        empty.SetEmptyConfig();
        Scenes.Active.Root.Add(new Dialog("CloudSlots", depth: KitGallery.Front) { Body = { career, empty } });
        Page("Rows");
    }
}
