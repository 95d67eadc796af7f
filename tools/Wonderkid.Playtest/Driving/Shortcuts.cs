namespace Wonderkid.Playtest.Driving;

/// <summary>Ways round the wizard and the slot screen, for tests and tour pages that are about something else.</summary>
static class Shortcuts
{
    extension(Driver game)
    {
        /// <summary>Takes the title picture away without starting the game.</summary>
        public void RemoveSplash() => SplashLoader.Current?.Node.Destroy();

        /// <summary>Makes a career and enters it. Answers its id.</summary>
        public int EnterNewCareer(string name = "Sam Okoro")
        {
            game.Step();
            var profiles = ProfileManager.Instance;
            var id = profiles.GetFirstFreeProfile();
            profiles.CreateProfileData(id, name, nationID: 1, teamID: 1, false, 10, Profile.NoUserTag);
            game.EnterCareer(id);
            return id;
        }

        public void EnterCareer(int id = 0)
        {
            game.RemoveSplash();
            VTValues.Init();
            game.Step();
            var slot = ProfileManager.Instance.Profiles[id];
            VTGameManager.Instance.SelectedProfile = id;
            PlayerMNG.Instance.InitializeVars(
                id,
                slot.Name,
                slot.TeamID,
                slot.NationID,
                slot.ConvocadoSeleccion,
                slot.TShirtNumber,
                slot.Age
            );
            ProfileManager.Instance.ProfileLoaded(id);
            game.Step();
        }
    }
}
