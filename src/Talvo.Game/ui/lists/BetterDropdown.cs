namespace Talvo.Game;

/// <summary>A scrolling list of choices that opens and closes in place. It starts closed.</summary>
public sealed class BetterDropdown : Component
{
    private readonly List<DropdownMenuItem> _dropdownMenuItems = [];
    private readonly List<LanguageItemScript> activeItems = [];

    /// <summary>A row: a <see cref="DropdownMenuItem"/> whose frame gives the row's height.</summary>
    [Authored] private Template Item = null!;

    /// <summary>False for a list that is its screen's whole content.</summary>
    [Authored] private bool _closesOnCancel = true;

    /// <summary>Language names, by id, for a list that is given no options.</summary>
    [Authored] private List<string> optionList = [];

    private MenuOption[]? _options;

    public event Action? OnCloseDropdown;

    public bool isOpen { get; private set; }

    /// <summary>The row of the present choice.</summary>
    public DropdownMenuItem? CurrItem { get; set; }

    public IReadOnlyList<DropdownMenuItem> MenuItems => _dropdownMenuItems;

    public ScrollView ScrollRect => Require<ScrollView>();

    private Frame Content => ScrollRect.Content;

    public void SetOptions(List<string> list) => optionList = list;

    /// <summary>Makes a row for each option. The first that is on becomes the present choice.</summary>
    public void SetMenuOptions(MenuOption[] options)
    {
        _options = options;
        _dropdownMenuItems.ForEach(row => row.Owner.DestroyNow());
        _dropdownMenuItems.Clear();
        CurrItem = null;
        Array.ForEach(options, AddRow);
        Content.Size = Content.Size.WithY(_dropdownMenuItems.Sum(row => row.Require<Frame>().Size.Y));
    }

    public void OpenCloseDropdown()
    {
        isOpen = !isOpen;
        Get<Group>()?.BlocksPointer = isOpen;
        if (isOpen)
        {
            AddOptions();
            Owner.Active = true;
            SetSelectionToSelectedToggle();
        }
        else
        {
            Owner.Active = false;
            ClearOptions();
            OnCloseDropdown?.Invoke();
        }
    }

    public void AddOptions()
    {
        if (_dropdownMenuItems.Count > 0)
        {
            _dropdownMenuItems.ForEach(row => row.Owner.Active = true);
        }
        else if (_options is not null)
        {
            Log.Info("Calling setmenuoptions in betterdropdown");
            SetMenuOptions(_options);
        }
        else
        {
            SetMenuOptions([.. optionList.Select((name, id) => LanguageItemScript.OptionFor(id, name, this))]);
            activeItems.AddRange(_dropdownMenuItems.OfType<LanguageItemScript>());
        }
    }

    public void ClearOptions() => _dropdownMenuItems.ForEach(row => row.Owner.Active = false);

    /// <summary>Focuses the present choice and switches its toggle off, so that choosing it again is reported too.</summary>
    public void SetSelectionToSelectedToggle()
    {
        var row =
            _dropdownMenuItems.Find(item => item.Toggle is { IsOn: true }) ?? CurrItem ?? _dropdownMenuItems.FirstOrDefault();
        if (row?.Toggle is not { } toggle)
        {
            return;
        }

        Focus.Set(toggle.Owner);
        toggle.SetValue(false);
        TweenUtilities.RunAfterFrame(() =>
        {
            if (row.IsAlive())
            {
                row.OnSelected(true, force: true);
            }
        });
    }

    /// <summary>Closes the list after a choice, if the row wants that.</summary>
    public void CloseAfter(DropdownMenuItem row)
    {
        if (this.IsAlive() && isOpen && row.CanCloseOnSelect())
        {
            OpenCloseDropdown();
        }
    }

    protected override void OnCreate() => Owner.Active = isOpen;

    // Late, so that the screen around the list still finds it open and leaves the same key alone.
    protected override void OnLateUpdate()
    {
        if (isOpen && _closesOnCancel && Input.Pressed("Cancel"))
        {
            OpenCloseDropdown();
        }
    }

    private void AddRow(MenuOption option)
    {
        var row = Item.Spawn(Content.Owner).Require<DropdownMenuItem>();
        row.Dropdown = this;
        row.SetText(option.ItemName);
        option.OnInit?.Invoke(row);

        var toggle = row.Toggle ?? throw new ContentException($"{row} has no toggle");
        toggle.Up = _dropdownMenuItems.LastOrDefault()?.Toggle;
        toggle.Up?.Down = toggle;
        toggle.SetValue(option.IsOn && CurrItem is null);
        if (toggle.IsOn)
        {
            row.Highlight();
            CurrItem = row;
        }

        toggle.Changed += isOn =>
        {
            option.OnSelect?.Invoke(isOn, row);
            CloseAfter(row);
        };
        _dropdownMenuItems.Add(row);
    }

    /// <summary>One choice of a list.</summary>
    public sealed class MenuOption
    {
        public delegate void ItemSelectedDelegate(bool selected, DropdownMenuItem row);

        public string ItemName { get; init; } = "";

        public bool IsOn { get; init; }

        /// <summary>Called once, when the row is made.</summary>
        public Action<DropdownMenuItem>? OnInit { get; init; }

        /// <summary>Called whenever the row's toggle changes.</summary>
        public ItemSelectedDelegate? OnSelect { get; init; }
    }
}
