using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Amazon.Runtime;

namespace Gloamreach.Services;

/// <summary>The short-lived credentials of the identity pool's unauthenticated identity.</summary>
internal sealed class GuestCredentials(CloudSettings settings, HttpClient http) : RefreshingAWSCredentials
{
    private string? _identityId;

    protected override CredentialsRefreshState GenerateNewCredentials() =>
        Task.Run(GenerateNewCredentialsAsync).GetAwaiter().GetResult();

    protected override async Task<CredentialsRefreshState> GenerateNewCredentialsAsync()
    {
        _identityId ??= Text(await CallAsync("GetId", new() { ["IdentityPoolId"] = settings.IdentityPoolId }), "IdentityId");
        var granted = (await CallAsync("GetCredentialsForIdentity", new() { ["IdentityId"] = _identityId }))?["Credentials"];
        var keys = new ImmutableCredentials(Text(granted, "AccessKeyId"), Text(granted, "SecretKey"), Text(granted, "SessionToken"));
        var expirySeconds = (double?)granted?["Expiration"] ?? throw new JsonException();
        return new CredentialsRefreshState(keys, DateTime.UnixEpoch.AddSeconds(expirySeconds));
    }

    private static string Text(JsonNode? owner, string member) => (string?)owner?[member] ?? throw new JsonException();

    private async Task<JsonNode?> CallAsync(string operation, JsonObject arguments)
    {
        var address = settings.ServiceUrl.Length > 0 ? settings.ServiceUrl : $"https://cognito-identity.{settings.Region}.amazonaws.com";
        using var request = new HttpRequestMessage(HttpMethod.Post, address);
        request.Headers.Add("X-Amz-Target", $"AWSCognitoIdentityService.{operation}");
        request.Content = new StringContent(arguments.ToJsonString(), Encoding.UTF8, "application/x-amz-json-1.1");
        using var response = await http.SendAsync(request);
        return JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync());
    }
}
