// An OpenID provider on a loopback port. It prints its address, then a line for each revocation, and ends with its input.
// The client id chooses how it misbehaves.
import { generateKeyPairSync, sign, webcrypto } from 'node:crypto';
import { OAuth2Server } from 'oauth2-mock-server';

// Debian 12 comes with Node 18, which has no such global yet.
globalThis.crypto ??= webcrypto;

const server = new OAuth2Server();
const stranger = generateKeyPairSync('rsa', { modulusLength: 2048 }).privateKey;
await server.issuer.keys.generate('RS256');
await server.start(0, '127.0.0.1');
server.issuer.url = `http://127.0.0.1:${server.address().port}`;

server.service.on('beforeAuthorizeRedirect', ({ url }, { query }) => {
  if (query.client_id === 'wrong-state') url.searchParams.set('state', 'another');
  if (query.client_id === 'refused') {
    url.searchParams.delete('code');
    url.searchParams.set('error', 'access_denied');
  }
});

server.service.on('beforeTokenSigning', ({ payload }, { body }) => {
  payload.name = 'Zoë Keeper';
  if (body.client_id === 'wrong-audience') payload.aud = 'another';
  if (body.client_id === 'wrong-issuer') payload.iss = 'https://another.example';
  if (body.client_id === 'expired') Object.assign(payload, { nbf: payload.iat - 7200, exp: payload.iat - 3600 });
});

server.service.on('beforeResponse', (response, { body }) => {
  const [header, payload] = response.body.id_token.split('.');
  const signed = `${header}.${payload}`;
  if (body.client_id === 'forged') response.body.id_token = `${signed}.${sign('sha256', Buffer.from(signed), stranger).toString('base64url')}`;
  if (body.client_id === 'unsigned') response.body.id_token = `${Buffer.from('{"alg":"none"}').toString('base64url')}.${payload}.`;
  // The library checks a verifier against its challenge, but lets a request without one pass.
  if (!body.code_verifier || body.client_secret !== 'secret') Object.assign(response, { statusCode: 400, body: { error: 'invalid_grant' } });
});

server.service.on('beforeRevoke', () => console.log('revoked'));

console.log(server.issuer.url);
process.stdin.on('end', () => process.exit()).resume();
