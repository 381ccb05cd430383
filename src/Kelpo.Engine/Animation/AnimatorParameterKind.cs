namespace Kelpo.Engine.Animation;

/// <summary>How an animator parameter behaves.</summary>
public enum AnimatorParameterKind
{
    /// <summary>Holds true or false until set again ("isActive").</summary>
    Bool,

    /// <summary>Set once, then cleared by the transition it fires ("Open").</summary>
    Trigger,
}
