using Plimvora.Platform.Scene;
using Plimvora.UI.Windows;

namespace Plimvora.UI;

public sealed partial class UIManager
{
    /// <summary>The regions whose players are asked for the European agreement, compared exactly as given.</summary>
    public static readonly IReadOnlySet<string> GDPRRegions = new HashSet<string>(StringComparer.Ordinal)
    {
        "AT", "BE", "BG", "CY", "CZ", "DE", "DK", "EE", "ES", "FI", "FR", "GB", "GR", "HR", "HU", "IE", "IT", "LT",
        "LU", "LV", "MT", "NL", "PL", "PT", "RO", "SE", "SI", "SK",
    };

    public Node? gdprKoWindow { get; set; }
    public Node? gdprEuWindow { get; set; }
    /// <summary>The Korean agreement's two check boxes: both must be on to agree.</summary>
    public Platform.Widgets.Toggle?[] gdprToggle { get; } = new Platform.Widgets.Toggle?[2];

    public AchievementsWindowBuilder? achievementsScreen { get; set; }
    public NoticeBanner? achievementBanner { get; set; }
    public NoticeBanner? reminderToast { get; set; }

    /// <summary>Whether a player in this region is asked for the European agreement.</summary>
    public bool GDPRCheck(string? countryCode) => countryCode is not null && GDPRRegions.Contains(countryCode);
}
