/*
 * Presents one saved user format as a row and hands its commands to the owning list. That list
 * also decides, by whether it is importing, if the row is on offer.
 */
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;

namespace Gloamreach.App.Encounters;

/// <summary>One saved user format in the list, or on offer to a new encounter.</summary>
public sealed partial class NewFormatItem(UserFormatList list, UserFormat userFormat) : EditableRow(list.Scroll)
{
    public UserFormat UserFormat => userFormat;

    public bool IsOffered => list.IsImporting;

    /// <summary>
    /// A format without a deployment or strategy keeps its line, with nothing after the dash.
    /// </summary>
    public string FormatInfo =>
        $"Deployment - {userFormat.Deployment?.DeploymentName} \n" +
        $"Strategy - {userFormat.Strategy?.StrategyName} \n" +
        $"Schemes - {string.Join(", ", userFormat.Schemes.Select(scheme => scheme.Name))}";

    [RelayCommand]
    private void Open()
    {
        // The list keeps the row of a record that is still stored, so a panel left open here would
        // still be open on return.
        IsEditPanelShown = false;
        list.Open(userFormat);
    }

    [RelayCommand]
    private void Add() => list.Import(userFormat);

    [RelayCommand]
    private Task DeleteAsync() => list.DeleteAsync(userFormat);

    [RelayCommand]
    private Task CopyAsync() => list.CopyAsync(userFormat);

    [RelayCommand]
    private Task RenameAsync() => list.RenameAsync(userFormat);
}
