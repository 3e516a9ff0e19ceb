namespace Gloamreach.Services;

/// <summary>The "Cloud" section of the settings. While no identity pool is set, every request fails at once.</summary>
public sealed class CloudSettings
{
    /// <summary>The pool whose guest identity signs every request: a region name, a colon and a GUID.</summary>
    public string IdentityPoolId { get; set; } = "";

    public string Region { get; set; } = "us-east-1";

    /// <summary>One address that stands in for the identity, table and object services; empty for the real ones.</summary>
    public string ServiceUrl { get; set; } = "";

    public string ModelImageBucketName { get; set; } = "";

    public string ReferenceImageBucketName { get; set; } = "";

    public string BackgroundImageBucketName { get; set; } = "";
}
