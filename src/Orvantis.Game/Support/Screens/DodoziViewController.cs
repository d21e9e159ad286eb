/*
 * Shows the FAQ categories, their questions, an answer, the search and the support threads as
 * pages of one screen. Show is the way from page to page: it sets tableState, switches the
 * header's controls and the answer panel, and has the rows rebuilt by RowsOfPage. The table's
 * callbacks read the finished _rows, and a tap runs the action its row carries, often another
 * Show. Redraw renews the same page where it stands when data comes in. The page and a pending bug
 * report are kept in a Bookmark outside the screen, so callers can set them before it opens.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Support;

/// <summary>The support desk: the FAQ with its search, and the player's threads.</summary>
public sealed class DodoziViewController
    : SupportScreen,
        IRazidirTableDataController,
        IRazidirTableResponder,
        IRazidirTableSpacingController
{
    const int LongestQuery = 64;
    const float AnswerMargin = 18;
    const float RowHeight = 30;
    const float RowInset = 5;
    const float ThreadInset = 10;

    /// <summary>
    /// Loaded at the first search rather than with the class, and kept as a set for quick lookup of
    /// each term.
    /// </summary>
    static readonly Lazy<HashSet<string>> StopWords = new(() => [.. Dodozi.StopWords()]);

    RazidirTable _table = null!;
    /// <summary>
    /// A cell's index is a place in this list. It is replaced whole, and the table must be reloaded
    /// right after, or cells and taps would refer to different rows.
    /// </summary>
    List<SupportRow> _rows = [];
    Node _answerPanel = null!;
    ScrollingLabel _answer = null!;
    TextField _inputField = null!;
    Label _noneLabel = null!;
    Node _searchButton = null!;
    Node _threadsButton = null!;
    Node _newThreadButton = null!;
    /// <summary>
    /// Set when a category is tapped and cleared by Show on pages other than the category and the
    /// answer. Null on an answer page means that the answer was reached by searching.
    /// </summary>
    Entry<BKDictionary>? _selectedFAQCategory;

    /// <summary>What the last search found, each question with its terms marked.</summary>
    List<(Entry<string> Entry, string Marked)> searchResults = [];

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

    static bool OnThreadPage => tableState == PageState.SupportThreads;

    /// <summary>
    /// BuildViews makes a new search field and has no way back to a category or an answer, so a
    /// rebuild on those pages would lose the player's place or query.
    /// </summary>
    protected override bool CanRebuild => tableState is PageState.FAQ or PageState.SupportThreads;

    public static void OpenAt(PageState page)
    {
        // Comes first, because BuildViews reads the page to decide what to show.
        tableState = page;
        Open<DodoziViewController>();
    }

    /// <summary>Goes straight to the form for a bug, as after an error that the player wants help with.</summary>
    public static void OpenBugReport()
    {
        // Left as a flag because the form has to open over a finished screen; BuildViews acts on
        // it and clears it.
        AppScope.Get<Bookmark>().WantsBugReport = true;
        OpenAt(PageState.SupportThreads);
    }

    protected override void BuildViews()
    {
        // The threads button and the new-thread button share this corner. Show keeps exactly one
        // of them active, and the search button sits one step to the left.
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
        _inputField.Changed += UpdateSearch;

        var (x, y, width, height) = (Column.X, Column.Y, Column.Width, Column.Height);
        // Column.Y counts from the top, while the table's frame counts from the bottom, so the y
        // is turned round: on a canvas 640 high, a column 500 high at 60 gives 640 - 60 - 500 =
        // 80.
        _table = Razidir.AddVerticalTable((x, mainCanvas.height() - y - height, width, height), this, this, mainCanvas);
        _table.SetBackground(Color.Clear);
        ScrollBar.AddTo(_table.scrollView);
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
        _answer.Styled("", 16, UIKit.Glow, font: UIKit.LightFont).MinSize = 14;
        _answer.Node.Add<OpenHyperlinks>();

        // From here on Show is called, which touches the views made above, so new views belong
        // before this point. A remembered category or answer page falls back to the FAQ, as its
        // category is not in the bookmark.
        var bookmark = AppScope.Get<Bookmark>();
        // The page survives a trip to the chat and back; a search comes back with its field open.
        if (tableState == PageState.Search)
            SearchTapped();
        else
            Show(tableState == PageState.SupportThreads ? tableState : PageState.FAQ);
        // Opened after Show, so that the form lies over the threads page. The flag is cleared
        // below, so the next visit does not open the form again.
        if (bookmark.WantsBugReport)
            NewTicketForm.Show(IssueType.Bug, subject: "");
        bookmark.WantsBugReport = false;
    }

    protected override void OnBack()
    {
        // An answer goes back to its category, or to the FAQ when it was found by searching. Other
        // pages lead to the FAQ, and from there Back leaves the desk.
        if (tableState == PageState.FAQEntry && _selectedFAQCategory is not null)
            Show(PageState.FAQCategory);
        else if (tableState != PageState.FAQ)
            Show(PageState.FAQ);
        else if (CurrentGame.Exists)
            AppDelegate.Instance.OpenGameScreen();
        else
            Scene.Load("MainMenu");
    }

    /// <summary>Keeps the place of a player who is reading, when a reply or the FAQ comes in.</summary>
    protected override void Redraw()
    {
        // The old results hold entries and marks from the FAQ as it was, so the search is run
        // again before the rows are made from it.
        if (tableState == PageState.Search)
            searchResults = Search(_inputField.Text);
        _rows = [.. RowsOfPage()];
        _table.ReloadInPlace();
        ShowEmptyPageLabel();
    }

    /// <summary>The rows of the page afresh, from the top.</summary>
    public void ClearTableData()
    {
        // The rows must be new before the reload, since the table then asks the callbacks below
        // for their count and content.
        _rows = [.. RowsOfPage()];
        _table.ReloadTable();
    }

    public void ReloadData()
    {
        // The label depends on how many rows there are, so it comes second.
        ClearTableData();
        ShowEmptyPageLabel();
    }

    /// <summary>Looks for the query's terms in the questions, as the player types.</summary>
    public void UpdateSearch(string query)
    {
        searchResults = Search(query);
        ReloadData();
    }

    /// <summary>The words of a query in lower case, each once, without the words too common to tell questions apart.</summary>
    public static List<string> SearchTerms(string query) =>
        [
            .. query
                .ToLowerInvariant()
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Distinct()
                .Where(term => !StopWords.Value.Contains(term)),
        ];

    static List<(Entry<string> Entry, string Marked)> Search(string query)
    {
        // The same terms find the entries and mark them, so the marks fit the matches. "Lost ships
        // LOST" gives "lost" and "ships", provided neither is a stop word.
        var terms = SearchTerms(query);
        return Client.faq.Search(terms).ConvertAll(entry => (entry, FAQ.Marked(entry.key, terms)));
    }

    void ShowEmptyPageLabel() => _noneLabel.Text = _rows.Count > 0 ? "" : EmptyPageText();

    /// <summary>
    /// There is one list of rows, so the section plays no part here or in the sizes below.
    /// </summary>
    public int NumberOfCellsInSection(RazidirTable table, int section) => _rows.Count;

    /// <summary>The threads stand a little in from the sides and apart, as cards; the other pages are plain lines.</summary>
    public Vector2 SizeOfCells(RazidirTable table, int section) =>
        new(table.Node.Width() - (OnThreadPage ? 2 * ThreadInset : 0), RowHeight);

    public float CellSpacing(RazidirTable table, int section) => OnThreadPage ? ThreadInset : 0;

    public Padding TablePadding() => OnThreadPage ? new(ThreadInset, 0, ThreadInset, 0) : default;

    public RazidirTableCell PopulateCellAtIndexPath(RazidirTable table, IndexPath indexPath, RazidirTableCell cell)
    {
        var row = _rows[indexPath.id];
        var color = row.StandsOut ? OVConstants.OVParadiseGreen : UIKit.Glow;
        // The status takes 18% of the width, or nothing when it is empty. In a cell 500 wide it is
        // 90 wide and runs from 400 to 490, while the caption starts at 5 and is 500 - 15 - 90 =
        // 395 wide, so it ends just where the status begins.
        var (width, statusWidth) = (cell.width, row.Status == "" ? 0 : cell.width * 0.18f);
        cell.SetBackground(Color.Clear);
        var caption = Razidir.AddText(
            (RowInset, RowInset, width - 3 * RowInset - statusWidth, RowHeight - 2 * RowInset),
            cell.Node,
            WithLineBreaks(row.Caption),
            row.IsCard && row.Status == "" ? TextAlignment.MiddleCenter : TextAlignment.MiddleLeft
        );
        (caption.Color, caption.MaxSize, caption.MinSize, caption.LetterSpacing) = (color, 16, 10, 1);
        if (row.Status != "")
        {
            var status = Razidir.AddText(
                (width * 0.8f, RowInset, statusWidth, RowHeight - 2 * RowInset),
                cell.Node,
                row.Status
            );
            (status.Color, status.MaxSize) = (color, 13);
        }
        if (row.IsCard)
            cell.AddOutline(row.StandsOut ? color : color.WithAlpha(0.6f));
        return cell;
    }

    /// <summary>
    /// An index beyond the list is ignored instead of throwing.
    /// </summary>
    public void DidSelectCellAtIndexPath(RazidirTable table, IndexPath indexPath) =>
        _rows.ElementAtOrDefault(indexPath.id)?.Tapped();

    void SearchTapped() => BeginSearch(stringForKey("Enter search terms..."));

    /// <summary>
    /// A new thread starts as an empty search, so the player meets the FAQ's answers first. The way
    /// to a ticket is the row that SearchRows offers when nothing is found.
    /// </summary>
    void NewThreadTapped()
    {
        _inputField.Text = "";
        BeginSearch(stringForKey("How can we help?"));
    }

    /// <summary>
    /// Show activates the input field, so the focus has to come after it.
    /// </summary>
    void BeginSearch(string placeholder)
    {
        _inputField.Placeholder.Text = placeholder;
        Show(PageState.Search);
        _inputField.Focus();
    }

    /// <summary>
    /// Sets the page before anything else, because the rows and the empty-page text are chosen by
    /// tableState. For the category page the caller must already have set _selectedFAQCategory,
    /// which gives both the title and the rows.
    /// </summary>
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
        // The field lies in the bar where the title would be, which is why the search page has an
        // empty title.
        _inputField.Node.Active = page == PageState.Search;
        _newThreadButton.Active = page == PageState.SupportThreads;
        _searchButton.Active = _threadsButton.Active = page != PageState.SupportThreads;
        _answerPanel.Active = page == PageState.FAQEntry;
        // The search page shows what its field asks for, whether it was typed now or before.
        if (page == PageState.Search)
            UpdateSearch(_inputField.Text);
        else
            ReloadData();
    }

    void ShowFAQEntry(Entry<string> entry)
    {
        // Read before Show overwrites the page, so that the analytics event can tell an answer
        // found by searching from one found by browsing.
        var searching = tableState == PageState.Search;
        Show(PageState.FAQEntry);
        // Has to follow Show, which blanks the title for this page.
        headerTitle.Text = WithLineBreaks(entry.key);
        // The answer is in the glow colour and its links in white, with room under its last line.
        _answer.Text =
            WithLineBreaks(entry.value)
                .Replace("<a href", "<color=white><link", StringComparison.Ordinal)
                .Replace("</a>", "</link></color>", StringComparison.Ordinal) + "\n\n";
        // The same label serves one answer after another, so it is sent back to the top for the
        // new one.
        _answer.ScrollTo(0);
        AnalyticsController.Instance.LogCustom(
            "FAQ Entry Visited",
            new() { ["Title"] = entry.key, ["Searching"] = $"{searching}" }
        );
    }

    /// <summary>
    /// The queries run as the caller copies them into _rows. The answer page yields no rows, since
    /// its panel covers the table.
    /// </summary>
    IEnumerable<SupportRow> RowsOfPage() =>
        tableState switch
        {
            PageState.FAQ => Client.faq.entries.Select(CategoryRow),
            PageState.FAQCategory => _selectedFAQCategory!.value.entries.Select(entry => QuestionRow(entry, entry.key)),
            PageState.SupportThreads => Client.support.NewestFirst().Select(ThreadRow),
            PageState.Search => SearchRows(),
            _ => [],
        };

    /// <summary>
    /// The tap stores the category before calling Show, which reads its key and entries.
    /// </summary>
    SupportRow CategoryRow(Entry<BKDictionary> category) =>
        new(
            " - " + category.key,
            () =>
            {
                _selectedFAQCategory = category;
                Show(PageState.FAQCategory);
            }
        );

    SupportRow QuestionRow(Entry<string> entry, string caption) => new(" - " + caption, () => ShowFAQEntry(entry));

    /// <summary>
    /// The subject is escaped because captions are rich text, and markup in it should show as
    /// typed. The status is "New Reply" for an unread thread, "Read" when the studio wrote last and
    /// it has been seen, and "Sent" otherwise, which includes a thread with no messages.
    /// </summary>
    static SupportRow ThreadRow(DodoziThread thread)
    {
        var unread = thread.HasUnreadMessages();
        return new(RichText.Escape(thread.subject), () => ChatViewController.OpenOn(thread))
        {
            Status =
                unread ? stringForKey("New Reply")
                : thread.LastMessage is { isFromPlayer: false } ? stringForKey("Read")
                : stringForKey("Sent"),
            StandsOut = unread,
            IsCard = true,
        };
    }

    IEnumerable<SupportRow> SearchRows()
    {
        // Matches are listed as questions. A query without terms, blank or made of stop words
        // alone, gives an empty page and its label. Real terms without a match give the single row
        // below, which starts a ticket with the query as its subject.
        if (searchResults.Count > 0 || SearchTerms(_inputField.Text).Count == 0)
            return searchResults.Select(found => QuestionRow(found.Entry, found.Marked));
        return
        [
            new(stringForKey("Contact Customer Support"), () => IssueTypePopup.NewThread(_inputField.Text))
            {
                StandsOut = true,
                IsCard = true,
            },
        ];
    }

    /// <summary>
    /// Used when the page has no rows. "No Results" therefore appears for a query of stop words
    /// alone, since other failed searches get the contact row.
    /// </summary>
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

    /// <summary>A line of one of the desk's pages.</summary>
    /// <param name="Caption">Rich text.</param>
    sealed record SupportRow(string Caption, Action Tapped)
    {
        public string Status { get; init; } = "";
        public bool StandsOut { get; init; }

        /// <summary>Outlined, as a thing to click rather than a line to read.</summary>
        public bool IsCard { get; init; }
    }

    /// <summary>
    /// A new bookmark starts at the FAQ, the first value of PageState, so moving that value would
    /// change where the desk first opens.
    /// </summary>
    sealed class Bookmark
    {
        public PageState Page { get; set; }
        public bool WantsBugReport { get; set; }
    }
}
