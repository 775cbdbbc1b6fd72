namespace Brennick;

/// <summary>Labels whose words are put together in code, and put together again when the language changes.</summary>
internal static class ComposedText
{
    extension(Label label)
    {
        public void Follow(Func<string> compose)
        {
            label.Owner.GetOrAdd<Follower>().Compose = compose;
            label.Text = compose();
        }

        /// <summary>The text of a key, with an amount in the place of {0}.</summary>
        public void Follow(string key, object? amount = null) => label.Follow(() => Mgr.LocalizationMgr.GetFormatted(key, amount));

        /// <summary>"LEVEL 7". Players count from 1.</summary>
        public void ShowLevel(int chapterId) =>
            label.Follow(() => $"{Mgr.LocalizationMgr.GetStr("LEVEL")} <color=yellow>{chapterId + 1}</color>");
    }

    private sealed class Follower : Component
    {
        public Func<string>? Compose { get; set; }

        protected override void OnEnabled()
        {
            EventManager.AddListener<SwitchLanguageEvent>(Recompose);
            Recompose(null);
        }

        protected override void OnDisabled() => EventManager.RemoveListener<SwitchLanguageEvent>(Recompose);

        private void Recompose(SwitchLanguageEvent? _)
        {
            if (Compose is not null)
                Owner.Require<Label>().Text = Compose();
        }
    }
}
