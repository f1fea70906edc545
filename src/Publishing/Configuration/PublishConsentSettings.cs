/// <summary>The pages that a consent form links to.</summary>
public sealed class PublishConsentSettings
{
    [Authored] public string PrivacyPolicyUrl = "";
    [Authored] public string TermOfServiceUrl = "";
}
