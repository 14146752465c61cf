using Plimvora.Hosting;
using Plimvora.UI;

namespace Plimvora.Desktop.Cli;

/// <summary>Opens one of the map's windows as soon as the main screen is up, so it can be looked at or pictured.</summary>
public sealed class WindowPreview(string window)
{
    public static readonly IReadOnlyList<string> Names = [WindowNames.mission, WindowNames.setting, WindowNames.language, WindowNames.rate, WindowNames.opinion];

    private bool done;

    public void Update(GameHost host)
    {
        if (done || host.Ui.currentWindow != WindowNames.main) return;
        done = true;
        var ui = host.Ui;
        switch (window)
        {
            case WindowNames.mission: ui.MissionWindowOpen(ui.CurrentMapLevel()); break;
            case WindowNames.setting: ui.SettingWindowOpen(); break;
            case WindowNames.language: ui.LanguageWindowOpen(); break;
            case WindowNames.rate:
                ui.MissionWindowOpen(ui.CurrentMapLevel());
                ui.RateWindowOpen();
                break;
            case WindowNames.opinion:
                ui.MissionWindowOpen(ui.CurrentMapLevel());
                ui.OpinionWindowOpen();
                break;
        }
    }
}
