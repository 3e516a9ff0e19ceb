using System.Globalization;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.Rules;

namespace Gloamreach.App.Controls;

/// <summary>The entry of a soulstone pool, with the usual game sizes a press away.</summary>
public sealed partial class PoolEntry : ObservableObject
{
    public IReadOnlyList<int> Presets { get; } = [25, 35, 50];

    [ObservableProperty]
    public partial string Text { get; set; } = SoulstonePoolEntry.Default.ToString(CultureInfo.InvariantCulture);

    /// <summary>The pool that the entry stands for, always within the limits.</summary>
    public int Value => SoulstonePoolEntry.Read(Text);

    [RelayCommand]
    public void SetSoulstoneValue(int pool) => Text = pool.ToString(CultureInfo.InvariantCulture);

    [RelayCommand]
    public void CheckMinSoulStoneValue() => SetSoulstoneValue(Value);
}
