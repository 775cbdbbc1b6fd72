namespace Velmora;

public enum eUIEffect
{
    TweenAlphaIn,
    TweenHorizontalIn,
    TweenVerticalFromTopIn,
    TweenVerticalFromBottomIn,
    TweenScaleIn,
    TweenAlphaOut,
    TweenHorizontalOut,
    TweenVecticalToTopOut,
    TweenVecticalToBottomOut,
    TweenScaleOut,
}

/// <summary>The effects with which one type of panel opens and closes.</summary>
public sealed class UIConfigData(IEnumerable<eUIEffect> inEffects, IEnumerable<eUIEffect> outEffects, bool mask, Type type)
{
    public List<eUIEffect> m_inEffects = [.. inEffects];
    public List<eUIEffect> m_outEffects = [.. outEffects];

    /// <summary>Only a note: a modal panel asks for the mask itself.</summary>
    public bool m_mask = mask;

    public Type m_type = type;
}
