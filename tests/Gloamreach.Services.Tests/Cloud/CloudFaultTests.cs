namespace Gloamreach.Services.Tests;

/// <summary>The web API's stand-in poses as the cloud here, because moto cannot be made to misbehave.</summary>
public sealed class CloudFaultTests : WebApiTest
{
    // Every cloud request goes to the root of the address.
    private const string AnyRequest = "";
    private const int CredentialRequests = 2;

    private const string Credentials =
        """{"IdentityId":"guest","Credentials":{"AccessKeyId":"a","SecretKey":"b","SessionToken":"c","Expiration":9000000000}}""";

    public static MatrixTheoryData<Fault, int> Faults => new(Enum.GetValues<Fault>(), [0, CredentialRequests]);

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task AFailedRequestForCredentialsOrForAPageIsAnErrorAndNeverAnEmptyTable(Fault fault, int goodRequests)
    {
        Device.CloudSettings.ServiceUrl = new Uri(Api.Root).GetLeftPart(UriPartial.Authority);
        Device.CloudSettings.IdentityPoolId = "pool";
        Api.Post(AnyRequest, _ => Credentials);

        var answer = await Device.Endure(
            fault, Api.Break(AnyRequest, fault, goodRequests), Device.Online.Cloud.LoadModelsFromDataStore());

        Assert.True(answer.Failed);
        Assert.Null(answer.Value);
    }

    [Fact]
    public async Task WithNoCloudSetARequestFailsAtOnce() =>
        Assert.Equal(AwsWrapper.NoCloud, (await Device.Online.Cloud.LoadVersionFromDataStore()).Error);
}
