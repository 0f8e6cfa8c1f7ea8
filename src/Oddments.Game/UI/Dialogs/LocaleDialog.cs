namespace Oddments.UI.Dialogs;

/// <summary>Lists the languages by their own names. A choice takes effect at once and leaves the dialog open.</summary>
public sealed class LocaleDialog : DialogOnWire
{
    public required Button arrowDownBtn;
    public required Button arrowUpBtn;
    public required ScrollBar scrollbar;
    public required LocaleToggleGroup localeBtnsGroup;
    public TextFont? japaneseFont;
    public TextFont? chineseFont;
    public TextFont? koreanFont;

    private List<LocaleItemData> localesData = [];
    private bool isInitialized;

    private int SelectedIndex => localesData.FindIndex(locale => locale.localeCode == Localization.Selected.Code);

    /// <summary>The scroll bar's value that brings a language into view: 1 for the first, and for an only one.</summary>
    public static float ScrollValueFor(int index, int count) => 1 - (float)index / Math.Max(1, count - 1);

    public override void Show(Action? onClosed)
    {
        base.Show(onClosed);
        init();
        moveAndSelectLocale(SelectedIndex);
    }

    public void init()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        localesData =
        [
            .. Locale.All.Select((locale, i) => new LocaleItemData(locale.NativeName, locale.Name, locale.Code, i)),
        ];
        Dictionary<string, TextFont?> localeToFontMap = new()
        {
            ["ja"] = japaneseFont,
            ["zh"] = chineseFont,
            ["ko"] = koreanFont,
        };

        localeBtnsGroup.Init(-1);
        foreach (var (button, locale) in localeBtnsGroup.ToggleButtons.Zip(localesData))
        {
            button.localeName.Text = locale.localeName;
            button.localeName.Font = localeToFontMap.GetValueOrDefault(locale.localeCode, button.localeName.Font);
        }
        localeBtnsGroup.OnButtonSelected += OnButtonSelected;
        Localization.Changed += OnSelectedLocaleChanged;
    }

    public void OnButtonSelected(ToggleButton button)
    {
        Localization.Selected = Locale.All[button.index];
        updateArrows(button.index);
    }

    /// <summary>An index beyond the list keeps the language there is.</summary>
    public void moveAndSelectLocale(int index)
    {
        if (index < 0 || index >= localesData.Count)
            index = SelectedIndex;
        localeBtnsGroup.ResetToDeselectedState();
        localeBtnsGroup.SelectButton(index);
        scrollbar.Value = ScrollValueFor(index, localesData.Count);
    }

    public void updateArrows(int index)
    {
        arrowDownBtn.Node.SetActive(index < localesData.Count - 1);
        arrowUpBtn.Node.SetActive(index > 0);
    }

    public void SelectPrevious() => moveAndSelectLocale(SelectedIndex - 1);

    public void SelectNext() => moveAndSelectLocale(SelectedIndex + 1);

    protected override void Start() => init();

    protected override void OnDestroy() => Localization.Changed -= OnSelectedLocaleChanged;

    // Another dialog, opened over this one, may choose the language: the ticks and arrows here follow it.
    private void OnSelectedLocaleChanged(Locale locale)
    {
        var index = SelectedIndex;
        localeBtnsGroup.ResetToDeselectedState();
        localeBtnsGroup.ToggleButtons.ElementAtOrDefault(index)?.SetToSelectedState();
        updateArrows(index);
    }
}

/// <summary>One language of the list.</summary>
/// <param name="localeName">Its name in itself.</param>
/// <param name="localeNameLocalized">Its name in the game's settings.</param>
/// <param name="localeCode">Such as "de".</param>
/// <param name="index">Its place among the game's languages.</param>
public sealed record LocaleItemData(string localeName, string localeNameLocalized, string localeCode, int index)
{
    public Action<LocaleItemData>? OnClickedAction { get; init; }

    public override string ToString() => $"Locale: {localeName}, code: {localeCode}, index: {index}";
}
