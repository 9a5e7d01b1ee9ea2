using Quorvane.Api.Records;
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Shell.Account;

/// <summary>Pooled rows that scroll above a page bar, with a picture in their place when there are none or none could be loaded.</summary>
public sealed class PagedList<TRow>
    where TRow : Component
{
    private readonly Pagination _pagination = Pagination.Build();
    private readonly GenericUIObjectPool<TRow> _itemPool;
    private readonly ScrollView _scroll;
    private readonly Widget _emptyMarker;
    private readonly Widget _failureMarker;
    private bool _hasAnswer;

    /// <param name="rowTemplate">Builds a detached row and gives the component on its root.</param>
    /// <param name="emptyMarker">Shown while the list has no records.</param>
    public PagedList(Func<TRow> rowTemplate, Widget emptyMarker)
    {
        var content = Ui.Column(Metrics.Small);
        var retry = Ui.SecondaryButton("Try again", Glyph.Refresh).Compact().Aligned(Align.Center).Clicked(_pagination.FirstPage);
        _itemPool = new GenericUIObjectPool<TRow>(rowTemplate, content);
        _scroll = Ui.Scroll(content);
        _emptyMarker = emptyMarker.Hidden();
        _failureMarker = Ui.EmptyState(Spots.Offline, "The list could not be loaded.").Holding(retry).Hidden();
        Root = Ui.Column(Metrics.Small, Ui.Overlay(_scroll, _emptyMarker, _failureMarker).Growing(), _pagination.Owner);
    }

    /// <summary>The player asked for a page.</summary>
    public event Action<int>? OnPageSelected
    {
        add => _pagination.OnPageSelected += value;
        remove => _pagination.OnPageSelected -= value;
    }

    /// <summary>The widget to place in the window: at least 480 units wide, and growing or of a set height.</summary>
    public Widget Root { get; }

    public IReadOnlyList<TRow> Rows => _itemPool.ActiveItems;

    public int LimitPerPage => _pagination.LimitPerPage;

    /// <summary>The page that the rows belong to.</summary>
    public int Page { get; private set; } = 1;

    /// <summary>Replaces the rows. An answer without records or without meta leaves the page bar as it is.</summary>
    /// <param name="fill">Gets reused rows, so it has to write everything that a row shows.</param>
    public void Show<TRecord>(IReadOnlyList<TRecord>? records, MetaData? meta, Action<TRow, TRecord> fill)
    {
        _hasAnswer = true;
        _itemPool.ReleaseAll();
        _scroll.Position = 0;
        _emptyMarker.Active = records is null or [];
        foreach (var record in records ?? [])
            fill(_itemPool.Get(), record);
        if (!_emptyMarker.Active && meta is not null)
            _pagination.Setup(meta.TotalPages, meta.Page);
        Page = _pagination.PageNow;
    }

    /// <summary>A request has ended. If it failed, the bar returns to the page that is shown, or a second try is offered.</summary>
    internal void Settle()
    {
        _failureMarker.Active = !_hasAnswer;
        if (_pagination.PageNow != Page)
            _pagination.SelectPageView(Page);
    }
}
