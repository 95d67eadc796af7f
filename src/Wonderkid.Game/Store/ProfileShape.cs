/*
 * Converts a career slot to JSON and back through two mirrored methods that share only their key
 * names, so a key changed in one must change in the other. SlotCopies compares the serialized text
 * with what a career's folder holds to decide whether to write again, so a change to the output
 * here makes kept copies count as changed.
 */
namespace Wonderkid.Game.Store;

/// <summary>How a career slot is saved.</summary>
public static class ProfileShape
{
    extension(JsonSerializer)
    {
        // A null PFID is written as Profile.NoUserTag. The shirt number goes under "TShirt", not
        // under its property's name.
        public static Json SerializeProfile(Profile profile) =>
            new()
            {
                ["ID"] = profile.ID,
                ["Name"] = profile.Name,
                ["NationID"] = profile.NationID,
                ["TeamID"] = profile.TeamID,
                ["CompetitionID"] = profile.CompetitionID,
                ["ConvocadoSeleccion"] = profile.ConvocadoSeleccion,
                ["TShirt"] = profile.TShirtNumber,
                ["Age"] = profile.Age,
                ["PFID"] = profile.PFID ?? Profile.NoUserTag,
                ["PFLogin"] = profile.PFLogin,
                ["Level"] = profile.Level,
                ["Gems"] = profile.Gems,
                ["Matches"] = profile.Matches,
            };

        // The ID is read as stored; SlotCopies.FindUnlisted then replaces it with the folder's
        // number.
        public static Profile DeserializeProfile(Json json) =>
            new()
            {
                ID = json["ID"].Int,
                Name = json["Name"].Text,
                NationID = json["NationID"].Int,
                TeamID = json["TeamID"].Int,
                CompetitionID = json["CompetitionID"].Int,
                ConvocadoSeleccion = json["ConvocadoSeleccion"].Bool,
                TShirtNumber = json["TShirt"].Int,
                Age = json["Age"].Int,
                PFID = json["PFID"].TextOrNull,
                PFLogin = json["PFLogin"].Text,
                Level = json["Level"].Int,
                Gems = json["Gems"].Int,
                Matches = json["Matches"].Int,
            };
    }
}
