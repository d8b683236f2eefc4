using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>
/// A recycling scroll list: only the cells in view exist, copied from <see cref="CellTemplate"/> and kept in a
/// pool. Cells are laid out in a column (vertical), a row (horizontal) or a grid of <see cref="ConstraintCount"/>
/// columns or rows. A cell is put away by deactivating it. Active content children stay in display order.
/// </summary>
public class LoopScrollRect : ScrollRect, IUiMotion
{
    private Dictionary<int, GameObject> _live = [];
    private Stack<GameObject> _pool = new();
    private readonly List<int> _scratch = [];
    private GameObject? _template;
    private int _scrollTarget = -1;
    private float _scrollSpeed;
    private int _totalCount;
    private float _restingSince = float.NegativeInfinity;

    /// <summary>The number of items; set it, then refill.</summary>
    public int totalCount
    {
        get => _totalCount;
        set => _totalCount = Math.Max(0, value);
    }

    /// <summary>The cell to copy; changing it drops the pool and the cells in view (refill afterwards).</summary>
    public GameObject? CellTemplate
    {
        get => _template;
        set
        {
            if (_template == value)
                return;
            ReleaseAll();
            foreach (var pooled in _pool)
                EngineObject.Destroy(pooled);
            _pool.Clear();
            _template = value;
        }
    }

    /// <summary>Cell size; the template's size when zero.</summary>
    public Vector2 CellSize { get; set; }

    public Vector2 Spacing { get; set; }

    public Padding Padding { get; set; }

    /// <summary>Columns of a vertical list (rows of a horizontal one); 1 for a plain list.</summary>
    public int ConstraintCount { get; set; } = 1;

    /// <summary>
    /// Centres the lanes across the view: a grid keeps equal margins on both sides, and a single short line (fewer
    /// items than lanes) sits in the middle instead of at the start.
    /// </summary>
    public bool CenterLanes { get; set; }

    /// <summary>The getter cells use to fetch their item; null until set.</summary>
    public Func<int, object?>? DataGetter { get; set; }

    public void SetGetDataAction(Func<int, object?>? getter) => DataGetter = getter;

    /// <summary>Reads the item at <paramref name="index"/> through the getter, or null.</summary>
    public object? GetData(int index) => DataGetter?.Invoke(index);

    /// <summary>Cells in view by item index.</summary>
    public IReadOnlyDictionary<int, GameObject> LiveCells => _live;

    /// <summary>The first item in view, or -1.</summary>
    public int FirstVisibleIndex
    {
        get
        {
            var first = -1;
            foreach (var index in _live.Keys)
                if (first < 0 || index < first)
                    first = index;
            return first;
        }
    }

    /// <summary>Puts every cell away and shows the list from item <paramref name="offset"/> at its start.</summary>
    public void RefillCells(int offset = 0)
    {
        if (Content is null)
            return;
        StopMovement();
        EndScrollTo();
        ReleaseAll();
        SizeContent();
        SetScroll(OffsetOf(Math.Clamp(offset, 0, Math.Max(0, _totalCount - 1))));
        ClampScroll();
        UpdateCells();
    }

    /// <summary>Feeds every cell in view again, in place; cells past the count are put away.</summary>
    public void RefreshCells()
    {
        if (!IsActiveAndEnabled || Content is null)
            return;
        SizeContent();
        _scratch.Clear();
        _scratch.AddRange(_live.Keys);
        _scratch.Sort();
        foreach (var index in _scratch)
        {
            if (index < _totalCount)
                Feed(_live[index], index);
            else
                Release(index);
        }
        UpdateCells();
    }

    /// <summary>Scrolls until item <paramref name="index"/> is at the start, at <paramref name="speed"/> units a second (0 or less: at once).</summary>
    public void SrollToCell(int index, float speed)
    {
        if (Content is null || _totalCount == 0)
            return;
        StopMovement();
        index = Math.Clamp(index, 0, _totalCount - 1);
        if (speed <= 0)
        {
            SetScroll(Math.Min(OffsetOf(index), MaxScroll()));
            UpdateCells();
            return;
        }
        _scrollTarget = index;
        _scrollSpeed = speed;
    }

    /// <summary>A scroll to a cell moves the cells under the finger until it arrives.</summary>
    public float RestingSince => _scrollTarget >= 0 ? float.PositiveInfinity : _restingSince;

    private void EndScrollTo()
    {
        if (_scrollTarget >= 0)
            _restingSince = PressGate.Now;
        _scrollTarget = -1;
    }

    protected internal override void LateUpdate()
    {
        if (_scrollTarget >= 0)
            StepScrollTo(World.Current.Time.UnscaledDeltaTime);
        base.LateUpdate();
        if (Content is not null)
            UpdateCells();
    }

    /// <summary>A copied list keeps the copies of the cells in view and of the pooled ones.</summary>
    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        var live = new Dictionary<int, GameObject>();
        foreach (var (index, cell) in _live)
            live[index] = map.Map(cell);
        var pooled = _pool.ToArray();
        var pool = new Stack<GameObject>();
        for (var i = pooled.Length - 1; i >= 0; i--)
            pool.Push(map.Map(pooled[i]));
        _live = live;
        _pool = pool;
    }

    protected internal override void OnDestroy()
    {
        _totalCount = 0;
        ReleaseAll();
        DataGetter = null;
    }

    /// <summary>Hands a cell its item: calls <see cref="ILoopScrollCell.ScrollCellIndex"/> on the cell root's components.</summary>
    protected virtual void Feed(GameObject cell, int index)
    {
        foreach (var component in cell.Components)
            if (component is ILoopScrollCell target)
                component.SafeCall(_ => target.ScrollCellIndex(this, index), nameof(ILoopScrollCell.ScrollCellIndex));
    }

    private bool IsVertical => Vertical || !Horizontal;

    private Vector2 Cell =>
        CellSize != Vector2.Zero
            ? CellSize
            : (_template?.Transform as RectTransform)?.SizeDelta ?? new Vector2(100, 100);

    private int Lanes => Math.Max(1, ConstraintCount);

    private float Step => IsVertical ? Cell.Y + Spacing.Y : Cell.X + Spacing.X;

    private float StartPad => IsVertical ? Padding.Top : Padding.Left;

    private float OffsetOf(int index) => index / Lanes * Step;

    private float ViewLength => IsVertical ? ViewRect.Size.Y : ViewRect.Size.X;

    private float ContentLength
    {
        get
        {
            var lines = (_totalCount + Lanes - 1) / Lanes;
            var spacing = IsVertical ? Spacing.Y : Spacing.X;
            return StartPad + (IsVertical ? Padding.Bottom : Padding.Right) + lines * Step - (lines > 0 ? spacing : 0);
        }
    }

    private float MaxScroll() => MathF.Max(0, ContentLength - ViewLength);

    /// <summary>How far the content has moved from its start: up for vertical lists, left for horizontal.</summary>
    private float Scroll =>
        Content is null ? 0
        : IsVertical ? Content.AnchoredPosition.Y
        : -Content.AnchoredPosition.X;

    private void SetScroll(float value)
    {
        if (Content is null)
            return;
        var p = Content.AnchoredPosition;
        Content.AnchoredPosition = IsVertical ? p with { Y = value } : p with { X = -value };
    }

    private void ClampScroll() => SetScroll(Math.Clamp(Scroll, 0, MaxScroll()));

    private void SizeContent()
    {
        var content = Content!;
        if (IsVertical)
        {
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(1, 1);
            content.Pivot = new Vector2(0.5f, 1);
            content.SizeDelta = new Vector2(0, ContentLength);
        }
        else
        {
            content.AnchorMin = new Vector2(0, 0);
            content.AnchorMax = new Vector2(0, 1);
            content.Pivot = new Vector2(0, 0.5f);
            content.SizeDelta = new Vector2(ContentLength, 0);
        }
    }

    private void StepScrollTo(float dt)
    {
        var target = Math.Min(OffsetOf(_scrollTarget), MaxScroll());
        var current = Scroll;
        var move = _scrollSpeed * dt;
        if (MathF.Abs(target - current) <= move)
        {
            SetScroll(target);
            EndScrollTo();
            return;
        }
        SetScroll(current + MathF.Sign(target - current) * move);
    }

    private void UpdateCells()
    {
        if (_template is null || Content is null)
            return;
        var scroll = Scroll;
        var first = Math.Max(0, (int)MathF.Floor((scroll - StartPad) / Step)) * Lanes;
        var last = Math.Min(
            _totalCount - 1,
            ((int)MathF.Floor((scroll - StartPad + ViewLength) / Step) + 1) * Lanes - 1
        );
        _scratch.Clear();
        foreach (var index in _live.Keys)
            if (index < first || index > last)
                _scratch.Add(index);
        foreach (var index in _scratch)
            Release(index);
        var placedNew = false;
        for (var index = first; index <= last; index++)
        {
            if (_live.ContainsKey(index))
                continue;
            var cell = Acquire();
            _live[index] = cell;
            Place(cell, index);
            cell.SetActive(true);
            Feed(cell, index);
            placedNew = true;
        }
        if (placedNew)
            OrderChildren();
    }

    private GameObject Acquire()
    {
        if (_pool.Count > 0)
            return _pool.Pop();
        var copy = GameObject.Instantiate(_template!, Content);
        copy.SetActive(false);
        return copy;
    }

    private void Release(int index)
    {
        if (!_live.Remove(index, out var cell) || !cell.IsAlive())
            return;
        cell.SetActive(false);
        _pool.Push(cell);
    }

    private void ReleaseAll()
    {
        _scratch.Clear();
        _scratch.AddRange(_live.Keys);
        foreach (var index in _scratch)
            Release(index);
    }

    private void Place(GameObject cell, int index)
    {
        if (cell.Transform is not RectTransform rect)
            return;
        var line = index / Lanes;
        var lane = index % Lanes;
        var size = Cell;
        var topLeft = new Vector2(0, 1);
        rect.AnchorMin = topLeft;
        rect.AnchorMax = topLeft;
        rect.SizeDelta = size;
        var across = LaneInset(size);
        var x = IsVertical ? Padding.Left + across + lane * (size.X + Spacing.X) : Padding.Left + line * Step;
        var y = IsVertical ? Padding.Top + line * Step : Padding.Top + across + lane * (size.Y + Spacing.Y);
        rect.AnchoredPosition = new Vector2(x + rect.Pivot.X * size.X, -y - (1 - rect.Pivot.Y) * size.Y);
    }

    /// <summary>How far the first lane starts past the padding so that the used lanes sit in the middle.</summary>
    private float LaneInset(Vector2 cell)
    {
        if (!CenterLanes)
            return 0;
        var used = Math.Min(Lanes, Math.Max(1, _totalCount));
        var view = ViewRect.Size;
        var room = IsVertical ? view.X - Padding.Horizontal : view.Y - Padding.Vertical;
        var span = IsVertical ? used * cell.X + (used - 1) * Spacing.X : used * cell.Y + (used - 1) * Spacing.Y;
        return MathF.Max(0, (room - span) / 2);
    }

    /// <summary>Keeps the live cells first among the content's children, in item order.</summary>
    private void OrderChildren()
    {
        _scratch.Clear();
        _scratch.AddRange(_live.Keys);
        _scratch.Sort();
        for (var i = 0; i < _scratch.Count; i++)
            _live[_scratch[i]].Transform.SetSiblingIndex(i);
    }
}
