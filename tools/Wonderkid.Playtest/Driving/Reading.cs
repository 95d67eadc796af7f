namespace Wonderkid.Playtest.Driving;

/// <summary>Reads the paper and answers messages, by pointer.</summary>
static class Reading
{
    const string Page = "Container_Post_Newspaper";

    extension(Driver game)
    {
        /// <summary>The paper is on screen, or about to land.</summary>
        public bool HasPaper => Scenes.Find<NewsPaperGUI>()?.View.ActiveInHierarchy == true;

        public bool HasMessage => VTPopUpMNG.Instance.IsActivePopUp() || DilemmaPanelConfigurer.IsOpen;

        /// <summary>Waits for the paper to land, continues, and answers its headline.</summary>
        public string ReadPaper()
        {
            var page = (NewspaperView)game.Await(Page);
            game.RunUntil(() => page.Continue.IsEnabled, awaited: "the paper to land");
            var headline = game.TextOf("Label_News_Title");
            game.Click(page.Continue);
            return headline;
        }

        /// <summary>Answers the dialog or the dilemma on screen and waits until it has gone. A notice gets its OK either way.</summary>
        public void AnswerMessage(bool agree = true) => game.AnswerMessage(() => agree);

        /// <summary>The same, making up his mind once he has read the message.</summary>
        public void AnswerMessage(Func<bool> agree)
        {
            game.RunUntil(() => game.HasMessage, awaited: "a message");
            game.Run(0.4f);
            string[] buttons = agree()
                ? ["Button_Accept", "Button_AcceptVideo", "ButtonDilemma1", "Button_Close"]
                : ["Button_Cancel", "ButtonDilemma2", "Button_Close", "Button_Accept"];
            var message = VTPopUpMNG.Instance.currentPopup ?? Scenes.Find<DilemmaPanelConfigurer>()?.View;
            var offered = buttons.Select(name => message?.FindBelow(name)).OfType<Button>();
            if (
                offered.FirstOrDefault(button =>
                    button is { ActiveInHierarchy: true, IsEnabled: true, HitArea: true }
                ) is
                { } answer
            )
                game.Click(answer);
            game.RunUntil(() => !message.IsAlive(), awaited: "the message to close");
        }

        /// <summary>Answers whatever is up and whatever follows it, and says how many there were.</summary>
        public int AnswerMessages(bool agree = true)
        {
            var count = 0;
            for (; game.HasMessage; count++)
                game.AnswerMessage(agree);
            return count;
        }
    }
}
