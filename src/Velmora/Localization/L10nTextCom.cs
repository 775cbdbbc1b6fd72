namespace Velmora;

/// <summary>Writes the text of a key into the label on its object.</summary>
public class L10nTextCom : L10nCom
{
    private Label? _textCom;

    /// <summary>False when the object has no label.</summary>
    public bool UpdateText(string text)
    {
        (_textCom ??= Get<Label>())?.Text = text;
        return _textCom is not null;
    }

    /// <summary>The same as <see cref="UpdateText"/>, since every label takes tags.</summary>
    public void UpdateRichText(string text) => UpdateText(text);

    protected override void UpdateL10NString(string newString) => UpdateText(newString);
}
