/*
 * Appends a catalogue to the dump in Storage: DisposeCatalogData builds the header and one
 * numbered row for each item, and WriteIntoTxt puts that text after what the dump already holds.
 */
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Economy;

/// <summary>Writes a catalogue out as tab-separated text, for whoever edits the backend's content.</summary>
public static class CatalogDump
{
    const string Header =
        "0\tCanBecomeCharacter\tCatalogVersion\tDescription\tDisplayName\tInitialLimitedEditionCount\tItemClass\tItemId\tCustomData\t";

    extension(PlayFabManager backend)
    {
        public void WriteIntoTxt(string message) =>
            Storage.Write(PlayFabManager.CatalogDump, $"{Storage.Read(PlayFabManager.CatalogDump)}{message}\n");

        // Rows count from 1, so the item at index 0 is row 1. A second call adds another header
        // and starts again at 1.
        public void DisposeCatalogData(IEnumerable<CatalogItem> catalog) =>
            backend.WriteIntoTxt(
                string.Join('\n', catalog.Select((item, i) => $"{Line(i + 1, item)}\n\n").Prepend(Header))
            );
    }

    static string Line(int number, CatalogItem item)
    {
        // The order must match the columns of Header, since nothing else ties a value to its
        // column.
        object?[] fields =
        [
            number,
            item.CanBecomeCharacter,
            item.CatalogVersion,
            item.Description is "" ? null : item.Description,
            item.DisplayName,
            item.InitialLimitedEditionCount,
            item.ItemClass,
            item.ItemId,
            item.CustomData,
        ];
        return string.Join('\t', fields.Select(field => field ?? "Null"));
    }
}
