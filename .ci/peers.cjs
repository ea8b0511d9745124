// Starts the two servers of .ci/peers on free loopback ports, and writes their addresses to a file once both listen.
const { once } = require('node:events');
const { writeFileSync } = require('node:fs');
const { createRequire } = require('node:module');
const { pathToFileURL } = require('node:url');

const [packages, addressFile] = process.argv.slice(2);
/**
 * The closing slash makes require look from inside the packages folder. Without it the last part
 * of the path would count as a file name, and the search would start one folder higher.
 */
const installed = createRequire(`${packages}/`);
const loopback = '127.0.0.1';

async function startAuthEmulator() {
  const app = await installed('firebase-tools/lib/emulator/auth/server').createApp('demo-spel');
  const server = app.listen(0, loopback);
  await once(server, 'listening');
  return server;
}

async function startOAuthServer() {
  // A dynamic import takes a URL, not a bare Windows path, hence the detour through the resolved
  // file.
  const { OAuth2Server } = await import(pathToFileURL(installed.resolve('oauth2-mock-server')));
  const server = new OAuth2Server();
  await server.issuer.keys.generate('RS256');
  server.service.on('beforeTokenSigning', token => Object.assign(token.payload, { name: 'Fien de Vries' }));
  await server.start(0, loopback);
  return server;
}

// Promise.all keeps the order, whichever server listens first: the auth address comes first on the
// line, the OAuth one second.
Promise.all([startAuthEmulator(), startOAuthServer()]).then(servers =>
  writeFileSync(addressFile, servers.map(server => `http://${loopback}:${server.address().port}/`).join(' ') + '\n'));
