using System.Globalization;

namespace Wonderkid.Game.Store;

/// <summary>
/// Each career keeps a copy of its slot in its own folder, so that a list of careers lost with its copy can be made
/// again from the folders that the careers left. Only a slot that has changed is written again.
/// </summary>
sealed class SlotCopies
{
    /// <summary>The copy's file, in the career's folder.</summary>
    public const string FileName = "Profile.txt";

    // Each career's slot as its folder holds it.
    readonly Dictionary<int, string> kept = [];

    /// <summary>Reads the copies of the careers listed; one that cannot be read is set aside, and written anew.</summary>
    public void Read(IEnumerable<int> careers)
    {
        foreach (var id in careers)
            if (Storage.FolderExists(SaveFile.CareerFolder(id)))
                FileOf(id).Load(copy => kept[id] = copy.ToString());
    }

    /// <summary>
    /// Writes the copy of every slot that has changed. A career whose folder is gone gets none until its files are
    /// written again, so that the folder's absence still tells that they were lost; one being created gets it at once.
    /// </summary>
    public void Write(IEnumerable<Profile> slots, int creating = -1)
    {
        foreach (var slot in slots)
        {
            var copy = JsonSerializer.SerializeProfile(slot);
            var text = copy.ToString();
            var skip = kept.TryGetValue(slot.ID, out var was)
                ? was == text
                : slot.ID != creating && !Storage.FolderExists(SaveFile.CareerFolder(slot.ID));
            if (skip)
                continue;
            FileOf(slot.ID).Write(copy);
            kept[slot.ID] = text;
        }
    }

    /// <summary>Forgets the copy of a career that is deleted, or whose id is given to a new one.</summary>
    public void Forget(int careerId) => kept.Remove(careerId);

    /// <summary>
    /// The careers whose folders hold files and are not listed: the slots of those whose copy can be read, by id, and
    /// how many of them cannot be read. Those stay as they are; a copy that is damaged is set aside.
    /// </summary>
    public (List<Profile> Found, int Unread) FindUnlisted(IReadOnlyCollection<int> listed)
    {
        List<Profile> found = [];
        var unread = 0;
        var careers = Storage
            .Folders()
            .Select(folder =>
                int.TryParse(folder, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                && folder == SaveFile.CareerFolder(id)
                    ? id
                    : -1
            )
            .Where(id => id >= 0 && !listed.Contains(id) && Storage.HoldsFiles(SaveFile.CareerFolder(id)))
            .Order();
        foreach (var id in careers)
        {
            string? text = null;
            // The folder's name is the career's id, whatever its copy says.
            var slot = FileOf(id)
                .Load<Profile?>(
                    copy =>
                    {
                        if (!copy.IsObject)
                            throw new FormatException($"The copy of career {id}'s slot is no record.");
                        text = copy.ToString();
                        return JsonSerializer.DeserializeProfile(copy) with { ID = id };
                    },
                    fresh: () => null
                );
            if (slot is null)
            {
                unread++;
                continue;
            }
            kept[id] = text!;
            found.Add(slot);
        }
        return (found, unread);
    }

    static SaveFile FileOf(int careerId) => SaveFile.OfCareer(careerId, FileName);
}
