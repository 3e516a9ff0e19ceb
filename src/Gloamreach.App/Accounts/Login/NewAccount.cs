/*
 * Collects the details of a new account and sends them to the sign-up service. Each property
 * change makes the create and leave commands check again whether they may run, so they follow the
 * fields and the status. A successful creation empties the form, sets IsCreated and tells the
 * opener through onCreated before the outcome is shown.
 */
using System.ComponentModel;
using System.Windows.Input;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Shell;
using Gloamreach.Services;

namespace Gloamreach.App.Accounts;

/// <summary>The sign-up form. It makes one account: after that it offers only the way back.</summary>
public sealed partial class NewAccount(SignUpService signUp, Action onCreated) : Screen
{
    [ObservableProperty]
    public partial string FirstName { get; set; } = "";

    [ObservableProperty]
    public partial string LastName { get; set; } = "";

    [ObservableProperty]
    public partial string Username { get; set; } = "";

    [ObservableProperty]
    public partial string EmailAddress { get; set; } = "";

    [ObservableProperty]
    public partial string Password { get; set; } = "";

    [ObservableProperty]
    public partial string ConfirmPassword { get; set; } = "";

    [ObservableProperty]
    public partial Status? Status { get; private set; }

    [ObservableProperty]
    public partial bool IsCreated { get; private set; }

    /// <summary>
    /// A null status counts as idle too, because the pattern matches nothing but a status that is
    /// busy.
    /// </summary>
    private bool IsIdle => Status is not { IsBusy: true };

    private bool EmailAddressIsValid => SignUpService.IsValidEmailAddress(EmailAddress);

    public override ICommand EnterCommand => IsCreated ? LeaveCommand : CreateAccountCommand;

    /// <summary>
    /// Catches the change of any property here, so that no field has to name the commands that
    /// depend on it.
    /// </summary>
    protected override void OnPropertyChanged(PropertyChangedEventArgs e)
    {
        base.OnPropertyChanged(e);
        CreateAccountCommand.NotifyCanExecuteChanged();
        LeaveCommand.NotifyCanExecuteChanged();
    }

    /// <summary>
    /// An empty address clears the status instead of reporting a problem, so an untouched or
    /// emptied field shows no error.
    /// </summary>
    partial void OnEmailAddressChanged(string value) =>
        Status = value.Length == 0 || EmailAddressIsValid ? null : Status.Problem("Email Address is Invalid");

    /// <summary>
    /// Unequal passwords still pass here; CreateAccountAsync reports them with a message when the
    /// form is submitted.
    /// </summary>
    private bool CheckFormCompleted() =>
        EmailAddressIsValid && !new[] { FirstName, LastName, Username, Password, ConfirmPassword }.Any(string.IsNullOrEmpty);

    [RelayCommand]
    private void CapitalizeNames() =>
        (FirstName, LastName) = (SignUpService.CapitalizeFirstLetter(FirstName), SignUpService.CapitalizeFirstLetter(LastName));

    [RelayCommand(CanExecute = nameof(IsIdle))]
    private void Leave() => Close();

    [RelayCommand(CanExecute = nameof(CheckFormCompleted))]
    private async Task CreateAccountAsync()
    {
        if (Password != ConfirmPassword)
        {
            Status = Status.Problem("Passwords do not match.");
            return;
        }

        // Enter submits the form without leaving the field.
        CapitalizeNames();
        Status = Status.Busy("Creating Account....");
        var account = new UserInfo { FirstName = FirstName, LastName = LastName, Username = Username, EmailAddress = EmailAddress };
        var result = await signUp.CreateNewUserAccount(account, Password);
        if (result.Succeeded)
        {
            // Emptying the address runs OnEmailAddressChanged, which sets Status to null, so the
            // outcome has to be set after this. The blank fields also make CheckFormCompleted
            // false, which keeps the form from being submitted again.
            FirstName = LastName = Username = EmailAddress = Password = ConfirmPassword = "";
            IsCreated = true;
            onCreated();
        }

        Status = new Status(result.Message, IsProblem: !result.Succeeded);
    }
}
