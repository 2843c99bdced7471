/*
 * Puts the registration or the login panel on screen according to the step that the sign-in is in,
 * and passes what the player enters back to it. The constructor builds both panels once; from then
 * on Update compares the step with the one each panel stands for. No handler here opens or closes
 * a panel: a button only calls the sign-in, and the step that follows moves the display.
 */
namespace Orvanta.Game.Online.Account;

/// <summary>The start-up scene's registration and login panels. Each is up for as long as the sign-in waits for what it asks.</summary>
public sealed class SignInPanels : Widget
{
    readonly GooglePlayUser _signIn;
    readonly Prompt _registrationPanel = new("account-plus", Tr("Login:RegisterTitle"));
    readonly Prompt _loginPanel = new("account-key", Tr("Login:Title"));

    public SignInPanels(GooglePlayUser signIn)
    {
        _signIn = signIn;
        AddRange([_registrationPanel, _loginPanel]);
        BuildRegistration();
        BuildLogin();
    }

    public static TextField NameField(int maxLength) =>
        new(Tr("Login:Name")) { Name = "player-name", Filter = PlayerNames.IsAllowed, MaxLength = maxLength };

    protected override void Update()
    {
        Follow(_registrationPanel, SignInStep.NeedsName);
        Follow(_loginPanel, SignInStep.NeedsPassword);
    }

    /// <summary>
    /// While the sign-in waits for the server, the panel that was up stays visible but takes no
    /// input, so it does not vanish and come back when the step returns to it. Any other step hides
    /// the panel that does not match.
    /// </summary>
    void Follow(Prompt panel, SignInStep step)
    {
        panel.Interactable = _signIn.Step == step;
        if (_signIn.Step != SignInStep.WaitingForServer)
            panel.Active = panel.Interactable;
    }

    void BuildRegistration()
    {
        _registrationPanel.AddText(Tr("Login:RegisterText"));
        var name = _registrationPanel.Body.Add(NameField(AuthorizationUserComponent.max_symbols));
        // Set before the button below is added, because AddButton is given the handler that
        // OnSubmit holds at that moment.
        name.OnSubmit = () => _signIn.RegisterAndroidUser(name.Text);
        _registrationPanel.Body.Add(new Button(Tr("Login:UsePassword"), _signIn.AskForPassword, ButtonStyle.Quiet) { Height = 52 });
        _registrationPanel.AddRefusal(Tr("Login:Offline"), _signIn.GoOffline);
        _registrationPanel.AddButton(Tr("Login:Register"), name.OnSubmit);
    }

    void BuildLogin()
    {
        _loginPanel.AddText(Tr("Login:Text"));
        var name = _loginPanel.Body.Add(NameField(AuthorizationUserComponent.max_symbols));
        var password = _loginPanel.Body.Add(new TextField(Tr("Login:Password")) { Name = "password", Secret = true });
        password.OnSubmit = () => LogIn(newAccount: false);
        _loginPanel.Body.Add(new Button(Tr("Login:SignUp"), () => LogIn(newAccount: true), ButtonStyle.Quiet) { Height = 52 });
        _loginPanel.AddRefusal(Tr("Login:Offline"), _signIn.GoOffline);
        _loginPanel.AddButton(Tr("Login:LogIn"), password.OnSubmit);

        void LogIn(bool newAccount) => _signIn.LogInWithPassword(name.Text, password.Text, newAccount);
    }
}
