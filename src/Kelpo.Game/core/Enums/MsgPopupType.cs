namespace Kelpo.Game.Core;

/// <summary>The buttons of the message box.</summary>
public enum MsgPopupType
{
    OK = 1,
    OKCancel = 2,
}
