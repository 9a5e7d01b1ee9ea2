/*
 * Validates the ID token that the protocol client received, using the keys and issuer already
 * fetched into the client's options, so no request is made here. OpenIdFlow hands an instance to
 * its client, which calls it while the provider's answer is being redeemed.
 */
using System.Security.Claims;
using System.Text.Json;
using Duende.IdentityModel.OidcClient;
using Duende.IdentityModel.OidcClient.Results;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Quorvane.Desktop.SignIn;

/// <summary>Checks an ID token's signature, issuer, audience and expiry; the protocol client by itself checks none of them.</summary>
internal sealed class IdTokenValidator : IIdentityTokenValidator
{
    public async Task<IdentityTokenValidationResult> ValidateAsync(
        string identityToken, OidcClientOptions options, CancellationToken cancellationToken = default)
    {
        var provider = options.ProviderInformation;
        // The key set is written to JSON and parsed again because the two libraries have separate
        // types for it. A token that fails a check comes back as an invalid result holding the
        // exception, not as a throw.
        var result = await new JsonWebTokenHandler().ValidateTokenAsync(identityToken, new TokenValidationParameters
        {
            IssuerSigningKeys = new JsonWebKeySet(JsonSerializer.Serialize(provider.KeySet)).GetSigningKeys(),
            ValidAlgorithms = options.Policy.ValidSignatureAlgorithms,

            // Google writes its issuer with or without the scheme.
            ValidIssuers = [provider.IssuerName, provider.IssuerName.Replace("https://", "", StringComparison.Ordinal)],
            ValidAudience = options.ClientId,
            ClockSkew = options.ClockSkew,
        });

        // The error names only the exception's type, so nothing from the token itself reaches the
        // message. FinishAsync sees it as an error result and ends the sign-in.
        return result is { IsValid: true, SecurityToken: JsonWebToken token }
            ? new IdentityTokenValidationResult { User = new ClaimsPrincipal(result.ClaimsIdentity), SignatureAlgorithm = token.Alg }
            : new IdentityTokenValidationResult { Error = $"The ID token was refused ({result.Exception?.GetType().Name})." };
    }
}
