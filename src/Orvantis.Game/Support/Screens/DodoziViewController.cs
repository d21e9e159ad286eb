using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Support;

/// <summary>The support desk: the FAQ with its search, and the player's threads.</summary>
public sealed class DodoziViewController : SupportScreen
{
    const int LongestQuery = 64;
    const float AnswerMargin = 18;

    SupportListController _table = null!;
    Node _answerPanel = null!;
    ScrollingLabel _answer = null!;
    TextField _inputField = null!;
    Label _noneLabel = null!;
    Node _searchButton = null!;
    Node _threadsButton = null!;
    Node _newThreadButton = null!;
    Entry<BKDictionary>? _selectedFAQCategory;

    public enum PageState
    {
        FAQ,
        FAQCategory,
        FAQEntry,
        SupportThreads,
        Search,
    }

    /// <summary>The page that is open, or that the screen will open at.</summary>
    public static PageState tableState
    {
        get => AppScope.Get<Bookmark>().Page;
        private set => AppScope.Get<Bookmark>().Page = value;
    }

    protected override bool CanRebuild => tableState is PageState.FAQ or PageState.SupportThreads;

    public static void OpenAt(PageState page)
    {
        tableState = page;
        Open<DodoziViewController>();
    }

    /// <summary>Goes straight to the form for a bug, as after an error that the player wants help with.</summary>
    public static void OpenBugReport()
    {
        AppScope.Get<Bookmark>().WantsBugReport = true;
        OpenAt(PageState.SupportThreads);
    }

    protected override void BuildViews()
    {
        var corner = new Vector2(ScreenWidth - BarHeight - 5, 0);
        _searchButton = AddIconButton(
            "Search",
            "Search",
            corner with
            {
                X = corner.X - BarHeight - 5,
            },
            Bar,
            SearchTapped
        );
        _threadsButton = AddIconButton("Chat", "Chat", corner, Bar, () => Show(PageState.SupportThreads));
        _newThreadButton = AddIconButton("EditIcon", "NewThread", corner, Bar, NewThreadTapped);
        UnreadBadge.AddTo(_threadsButton);

        _inputField = UIKit.addInputField(ScreenWidth / 4, 5, ScreenWidth / 2, BarHeight - 10, Bar);
        (_inputField.CharacterLimit, _inputField.Alignment) = (LongestQuery, TextAlignment.MiddleCenter);
        _inputField.Changed += _ => Redraw();

        var (x, y, width, height) = (Column.X, Column.Y, Column.Width, Column.Height);
        _table = Node.With<SupportListController>();
        _table.SetupTableView(x, y, width, height).spacing = 4;
        _noneLabel = UIKit.addLabel(x + width / 8, y, width * 3 / 4, height, mainCanvas).Styled("", 16);
        _noneLabel.LetterSpacing = 4;

        _answerPanel = UIKit.addPanel(x, y, width, height, mainCanvas, Color.Black.WithAlpha(0.45f), "Answer").Node;
        _answerPanel.addOutline();
        _answer = UIKit.addScrollTextView(
            AnswerMargin,
            AnswerMargin,
            width - 2 * AnswerMargin,
            height - 2 * AnswerMargin,
            _answerPanel
        );
        _answer.Styled("", 16, font: UIKit.LightFont).MinSize = 14;
        _answer.Node.Add(new OpenHyperlinksWithHighlights { highlightOnHover = true });

        var bookmark = AppScope.Get<Bookmark>();
        Show(tableState == PageState.SupportThreads ? tableState : PageState.FAQ);
        if (bookmark.WantsBugReport)
            NewTicketForm.Show(IssueType.Bug, subject: "");
        bookmark.WantsBugReport = false;
    }

    protected override void OnBack()
    {
        if (tableState == PageState.FAQEntry && _selectedFAQCategory is not null)
            Show(PageState.FAQCategory);
        else if (tableState != PageState.FAQ)
            Show(PageState.FAQ);
        else if (CurrentGame.Exists)
            AppDelegate.Instance.OpenGameScreen();
        else
            Scene.Load("MainMenu");
    }

    protected override void Redraw()
    {
        _table.Rows = [.. RowsOfPage()];
        _table.tableView.ReloadData();
        _noneLabel.Text = _table.Rows.Count > 0 ? "" : EmptyPageText();
    }

    void SearchTapped() => BeginSearch(stringForKey("Enter search terms..."));

    void NewThreadTapped()
    {
        _inputField.Text = "";
        BeginSearch(stringForKey("How can we help?"));
    }

    void BeginSearch(string placeholder)
    {
        _inputField.Placeholder.Text = placeholder;
        Show(PageState.Search);
        _inputField.Focus();
    }

    void Show(PageState page)
    {
        tableState = page;
        if (page is not (PageState.FAQCategory or PageState.FAQEntry))
            _selectedFAQCategory = null;
        headerTitle.Text = page switch
        {
            PageState.FAQ => stringForKey("FAQ"),
            PageState.FAQCategory => _selectedFAQCategory!.key,
            PageState.SupportThreads => stringForKey("Orvantis Support"),
            _ => "",
        };
        _inputField.Node.Active = page == PageState.Search;
        _newThreadButton.Active = page == PageState.SupportThreads;
        _searchButton.Active = _threadsButton.Active = page != PageState.SupportThreads;
        _answerPanel.Active = page == PageState.FAQEntry;
        Redraw();
        _table.tableView.scrollY = 0;
    }

    void ShowFAQEntry(Entry<string> entry)
    {
        var searching = tableState == PageState.Search;
        Show(PageState.FAQEntry);
        headerTitle.Text = WithLineBreaks(entry.key);
        _answer.Text = WithLineBreaks(entry.value);
        _answer.ScrollTo(0);
        AnalyticsController.Instance.LogCustom(
            "FAQ Entry Visited",
            new() { ["Title"] = entry.key, ["Searching"] = $"{searching}" }
        );
    }

    IEnumerable<SupportRow> RowsOfPage() =>
        tableState switch
        {
            PageState.FAQ => Client.faq.entries.Select(CategoryRow),
            PageState.FAQCategory => _selectedFAQCategory!.value.entries.Select(entry => QuestionRow(entry, entry.key)),
            PageState.SupportThreads => Client.support.NewestFirst().Select(ThreadRow),
            PageState.Search => SearchRows(),
            _ => [],
        };

    SupportRow CategoryRow(Entry<BKDictionary> category) =>
        new(
            category.key,
            () =>
            {
                _selectedFAQCategory = category;
                Show(PageState.FAQCategory);
            }
        );

    SupportRow QuestionRow(Entry<string> entry, string caption) => new(caption, () => ShowFAQEntry(entry));

    static SupportRow ThreadRow(DodoziThread thread)
    {
        var unread = Client.support.HasUnreadMessages(thread);
        return new(RichText.Escape(thread.subject), () => ChatViewController.OpenOn(thread))
        {
            Status =
                unread ? stringForKey("New Reply")
                : thread.LastMessage is { isFromPlayer: false } ? stringForKey("Read")
                : stringForKey("Sent"),
            StandsOut = unread,
        };
    }

    IEnumerable<SupportRow> SearchRows()
    {
        var terms = FAQ.SearchTerms(_inputField.Text);
        var found = Client.faq.Search(terms);
        if (found.Count > 0 || terms.Count == 0)
            return found.Select(entry => QuestionRow(entry, FAQ.Marked(entry.key, terms)));
        return
        [
            new(stringForKey("Contact Customer Support"), () => IssueTypePopup.NewThread(_inputField.Text))
            {
                StandsOut = true,
            },
        ];
    }

    string EmptyPageText() =>
        tableState switch
        {
            PageState.FAQEntry => "",
            PageState.SupportThreads => stringForKey("No Open Issues"),
            PageState.Search when string.IsNullOrWhiteSpace(_inputField.Text) => stringForKey(
                "Type a few words about your question. If none of our answers fits, you can write to us from here."
            ),
            PageState.Search => stringForKey("No Results"),
            _ => stringForKey("No Entries Yet"),
        };

    sealed class Bookmark
    {
        public PageState Page { get; set; }
        public bool WantsBugReport { get; set; }
    }
}
