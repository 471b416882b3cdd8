#!/usr/bin/env python3
"""Checks from outside that the game server serves a signed request once, refuses one whose time is far from its clock, and charges
a purchase once when its answer is lost and it is sent again under the same call key.

It shares nothing with the game: the signature, the messages and the wire are written out here. Start a server on a loopback
address first, for instance

    VANTOR_SIGNING_TEXT=abc1234 dotnet run --project src/server -c Release -- --urls http://127.0.0.1:5080 --data /tmp/vantor-data

and run `VANTOR_SIGNING_TEXT=abc1234 tools/loopback/replay_check.py http://127.0.0.1:5080`. It prints what it sent and what came
back, and exits 1 if anything was not as it should be.
"""

import base64
import hashlib
import hmac
import http.client
import json
import os
import socket
import struct
import sys
import time
import urllib.parse
import uuid

LOGIN, INIT, PURCHASE = "001002", "001003", "003002"
PACKAGE = "coin_purse"
WINDOW_SECONDS = 5 * 60


def varint(value):
    out = bytearray()
    while True:
        byte, value = value & 0x7F, value >> 7
        out.append(byte | (0x80 if value else 0))
        if not value:
            return bytes(out)


def text_field(number, text):
    data = text.encode() if isinstance(text, str) else text
    return varint(number << 3 | 2) + varint(len(data)) + data


def int_field(number, value):
    return varint(number << 3) + varint(value)


def fields(data):
    """The fields of a message as (number, value) pairs: an int for a varint, bytes for anything length-delimited."""
    position, found = 0, []
    while position < len(data):
        key, position = read_varint(data, position)
        number, kind = key >> 3, key & 7
        if kind == 0:
            value, position = read_varint(data, position)
        elif kind == 2:
            length, position = read_varint(data, position)
            value, position = data[position:position + length], position + length
        elif kind == 1:
            value, position = data[position:position + 8], position + 8
        elif kind == 5:
            value, position = data[position:position + 4], position + 4
        else:
            raise ValueError(f"wire type {kind}")
        found.append((number, value))
    return found


def read_varint(data, position):
    value, shift = 0, 0
    while True:
        byte = data[position]
        position += 1
        value |= (byte & 0x7F) << shift
        shift += 7
        if not byte & 0x80:
            return value, position


def first(message, number, default=b""):
    return next((value for found, value in fields(message) if found == number), default)


class SocketFileConnection(http.client.HTTPConnection):
    """HTTP over a socket file, such as the one the game's own server listens on."""

    def __init__(self, path, timeout):
        super().__init__("localhost", timeout=timeout)
        self.path = path

    def connect(self):
        self.sock = socket.socket(socket.AF_UNIX, socket.SOCK_STREAM)
        self.sock.settimeout(self.timeout)
        self.sock.connect(self.path)


class Player:
    def __init__(self, address, signing_text, device):
        """The address is a loopback URL, or unix:PATH for a socket file."""
        self.socket_file = address[len("unix:"):] if address.startswith("unix:") else None
        url = urllib.parse.urlsplit("http://localhost" if self.socket_file else address)
        self.host, self.port = url.hostname, url.port
        self.signing_text, self.device = signing_text, device
        self.token, self.session, self.player = "", "", ""

    def headers(self, body, request_id=None, stamp=None, key=None, session=None):
        request_id = request_id or str(uuid.uuid4())
        stamp = str(int(time.time())) if stamp is None else stamp
        session = self.session if session is None else session
        signature = hmac.new((self.signing_text + session).encode(), (request_id + stamp).encode() + body, hashlib.md5).hexdigest()
        headers = {"G-Id": request_id, "G-Time": stamp, "G-Sign": signature, "Content-Type": "application/x-protobuf"}
        if session:
            headers["G-Auth"] = self.token
        if key:
            headers["Idempotency-Key"] = key
        return headers

    def send(self, code, body, headers):
        connection = (SocketFileConnection(self.socket_file, 30) if self.socket_file
                      else http.client.HTTPConnection(self.host, self.port, timeout=30))
        try:
            connection.request("POST", "/" + code, body=body, headers=headers)
            answer = connection.getresponse()
            return answer.status, answer.read(), dict(answer.getheaders())
        finally:
            connection.close()

    def call(self, code, body=b"", **signing):
        return self.send(code, body, self.headers(body, **signing))

    def log_in(self):
        body = text_field(1, self.player) + text_field(2, self.device) + text_field(3, text_field(3, "1.0.0"))
        status, _, headers = self.call(LOGIN, body, session="")
        if status != 200:
            raise RuntimeError(f"login answered {status}")
        self.token = headers["G-Auth"]
        payload = self.token.split(".")[1]
        claims = json.loads(base64.urlsafe_b64decode(payload + "=" * (-len(payload) % 4)))
        self.session, self.player = claims["session"], str(claims["player"])

    def record(self, stamp=None):
        status, envelope, _ = self.call(INIT, stamp=stamp)
        if status != 200:
            raise RuntimeError(f"init answered {status}")
        return first(first(envelope, 1), 1)

    def gems_and_purses(self, stamp=None):
        player = self.record(stamp)
        gems = 0
        for number, entry in fields(player):
            if number == 4 and first(entry, 1) == b"GEM":
                gems = first(first(entry, 2), 2, 0)
        purses = sum(first(entry, 2, 0) for number, entry in fields(player) if number == 5 and first(entry, 1) == PACKAGE.encode())
        return gems, purses


PURCHASE_BODY = text_field(1, PACKAGE) + int_field(2, 1)
failures = []


def expect(what, seen, wanted):
    verdict = "ok" if seen == wanted else "WRONG"
    if seen != wanted:
        failures.append(what)
    print(f"  {what}: {seen} (expected {wanted}) {verdict}")


def replayed(address, signing_text):
    print("A signed purchase sent twice, byte for byte:")
    player = Player(address, signing_text, "loopback-" + str(uuid.uuid4()))
    player.log_in()
    before = player.gems_and_purses()
    headers = player.headers(PURCHASE_BODY)
    print(f"  G-Id {headers['G-Id']}, G-Time {headers['G-Time']}, G-Sign {headers['G-Sign']}")
    expect("first sending", player.send(PURCHASE, PURCHASE_BODY, headers)[0], 200)
    expect("second sending", player.send(PURCHASE, PURCHASE_BODY, headers)[0], 409)
    expect("gems and purses", player.gems_and_purses(), (before[0] - 25, before[1] + 1))


def ill_timed(address, signing_text):
    print("Signed requests whose time is far from the server's clock, or no time:")
    player = Player(address, signing_text, "loopback-" + str(uuid.uuid4()))
    player.log_in()
    now = int(time.time())
    cases = [
        ("a year old", str(now - 365 * 86400), 425),
        ("ten years ahead", str(now + 10 * 365 * 86400), 425),
        ('"abc"', "abc", 425),
        ("window and a second old", str(now - WINDOW_SECONDS - 1), 425),
        ("window and a second ahead", str(now + WINDOW_SECONDS + 1), 425),
        ("four minutes ahead", str(now + 240), 200),
    ]
    for name, stamp, status in cases:
        expect(f"G-Time {name} ({stamp})", player.call(INIT, stamp=stamp)[0], status)


def lost_answer(address, signing_text, with_key):
    title = "under one call key" if with_key else "without a call key, as the game sent it before"
    print(f"A purchase whose answer is lost once the server has committed, sent again {title}:")
    player = Player(address, signing_text, "loopback-" + str(uuid.uuid4()))
    player.log_in()
    before = player.gems_and_purses()
    key = str(uuid.uuid4()) if with_key else None
    headers = player.headers(PURCHASE_BODY, key=key)
    lines = [f"POST /{PURCHASE} HTTP/1.1", f"Host: {player.host}:{player.port}", f"Content-Length: {len(PURCHASE_BODY)}"]
    lines += [f"{name}: {value}" for name, value in headers.items()]
    doomed = socket.create_connection((player.host, player.port))
    doomed.sendall(("\r\n".join(lines) + "\r\n\r\n").encode() + PURCHASE_BODY)
    deadline = time.time() + 20
    while player.gems_and_purses() == before and time.time() < deadline:
        time.sleep(0.05)
    # Reset at once, answer unread: the answer is lost on its way, as on a broken line.
    doomed.setsockopt(socket.SOL_SOCKET, socket.SO_LINGER, struct.pack("ii", 1, 0))
    doomed.close()
    print(f"  committed before the kill: {player.gems_and_purses() != before}; connection reset without reading the answer")
    retry = player.headers(PURCHASE_BODY, key=key)
    print(f"  retry: new G-Id {retry['G-Id']}, G-Time {retry['G-Time']}, Idempotency-Key {retry.get('Idempotency-Key', '(none)')}")
    status, envelope, _ = player.send(PURCHASE, PURCHASE_BODY, retry)
    expect("retry", status, 200)
    print(f"  retry's answer: {len(envelope)} bytes, {len(fields(first(envelope, 1)))} items granted")
    times = 1 if with_key else 2
    expect(f"gems and purses (charged {times})", player.gems_and_purses(), (before[0] - 25 * times, before[1] + times))


def main():
    if len(sys.argv) != 2 or not os.environ.get("VANTOR_SIGNING_TEXT"):
        sys.exit("usage: VANTOR_SIGNING_TEXT=TEXT replay_check.py http://127.0.0.1:PORT")
    address, signing_text = sys.argv[1], os.environ["VANTOR_SIGNING_TEXT"]
    if urllib.parse.urlsplit(address).hostname not in ("127.0.0.1", "localhost", "::1"):
        sys.exit("Only a server on a loopback address is checked.")
    replayed(address, signing_text)
    ill_timed(address, signing_text)
    lost_answer(address, signing_text, with_key=True)
    lost_answer(address, signing_text, with_key=False)
    print("failures: " + (", ".join(failures) if failures else "none"))
    sys.exit(1 if failures else 0)


if __name__ == "__main__":
    main()
