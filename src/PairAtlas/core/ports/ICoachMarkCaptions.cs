namespace PairAtlas.Core;

/// <summary>The coach-mark captions in the current language, which the interface labels bring.</summary>
public interface ICoachMarkCaptions
{
    /// <summary>The caption of that name ("welcome", "swipeleft", "t2" …), or empty while none has arrived.</summary>
    string CoachMarkCaption(string name);
}
