using Tessivane.Game.Quests.Dialogue;

namespace Tessivane.Game.App.Pages;

// What pages and the game tell each other. Anyone may raise these; a listener adds itself when enabled and leaves when disabled.
public sealed partial class UiPageManager
{
    /// <summary>These three carry the page's name and whether it plays a sound.</summary>
    public Action<string, bool>? OnActivePageOpen { get; set; }
    public Action<string, bool>? OnActivePageClose { get; set; }
    public Action<string, bool>? OnActivePageCloseEnded { get; set; }

    /// <summary>True when the home's new mode is a quest.</summary>
    public Action<bool>? OnChangeGameMode { get; set; }
    public Action<float>? OnLoadingSelectableFilled { get; set; }
    public Action? OnLoadingSelectableEnd { get; set; }
    public Action<int, bool>? OnItemLoaded { get; set; }

    public Action<DialoguePopupUI>? OnUpdatePopUpDialogue { get; set; }

    /// <summary>True when a skip closed the dialogue.</summary>
    public Action<bool>? OnHidePopUpDialogue { get; set; }
    public Func<bool>? OnIsWritingDialogue { get; set; }

    /// <summary>Carries what is written on the paper.</summary>
    public Action<string>? OnShowLetter { get; set; }
    public Action? OnShowTimerMenu { get; set; }
    public Action? OnShowQuest { get; set; }
    public Action? OnCloseSkip { get; set; }
    public Action? OnRunningQuestEnd { get; set; }

    /// <summary>True when lives are below full.</summary>
    public Action<bool>? OnManageLive { get; set; }
    public Action<bool>? OnManageUnlimitedLive { get; set; }
    public Action? OnLiveTimerComplete { get; set; }

    /// <summary>The progress of a scene load, 0 to 1.</summary>
    public Action<float>? OnLoadScene { get; set; }
    public Action<bool>? OnDownloadActive { get; set; }

    /// <summary>The fraction done and the total in bytes.</summary>
    public Action<float, float>? OnDownloadEvent { get; set; }
    public Action<DownloadStatus>? OnDownloadStatusChange { get; set; }
}
