#!/usr/bin/env python3
"""Checks from outside that a call refused by its headers reaches a caller who sends its whole body, with curl.

Start a server on a loopback address first, for instance

    VANTOR_SIGNING_TEXT=abc1234 dotnet run --project src/server -c Release -- --urls http://127.0.0.1:5080 --data /tmp/vantor-data

and run `VANTOR_SIGNING_TEXT=abc1234 tools/loopback/oversize_check.py http://127.0.0.1:5080`. It sends bodies of 70,000 bytes, 1 MB and
50 MB to the record's call, with and without their length and a token, 20 times each, without waiting to be asked for the body
(no `Expect`), and counts the statuses that came back (000 for none). It exits 1 if fewer than 19 of 20 got the refusal anywhere.
"""

import collections
import os
import subprocess
import sys
import tempfile
import urllib.parse

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from replay_check import INIT, Player  # noqa: E402

TRIES = 20
LEAST_ANSWERED = 19
SIZES = {"70,000 bytes": 70_000, "1 MB": 1 << 20, "50 MB": 50 << 20}


def statuses(url, body, chunked, token):
    command = ["curl", "-s", "-o", "/dev/null", "-w", "%{http_code}", "--max-time", "20", "-H", "Expect:",
               "--data-binary", "@" + body]
    if chunked:
        command += ["-H", "Transfer-Encoding: chunked"]
    if token:
        command += ["-H", "G-Auth: " + token]
    counts = collections.Counter()
    for _ in range(TRIES):
        counts[subprocess.run(command + [url + "/" + INIT], capture_output=True, text=True).stdout or "000"] += 1
    return counts


def main():
    if len(sys.argv) != 2 or not os.environ.get("VANTOR_SIGNING_TEXT"):
        sys.exit("usage: VANTOR_SIGNING_TEXT=TEXT oversize_check.py http://127.0.0.1:PORT")
    url = sys.argv[1].rstrip("/")
    if urllib.parse.urlsplit(url).hostname not in ("127.0.0.1", "localhost", "::1"):
        sys.exit("Only a server on a loopback address is checked.")
    player = Player(url, os.environ["VANTOR_SIGNING_TEXT"], "oversize-check")
    player.log_in()
    short = []
    with tempfile.TemporaryDirectory(prefix="vantor-oversize-") as scratch:
        for name, size in SIZES.items():
            body = os.path.join(scratch, "body")
            with open(body, "wb") as file:
                file.write(os.urandom(size))
            for chunked in (False, True):
                for token in ("", player.token):
                    expected = "411" if chunked else "413"
                    counts = statuses(url, body, chunked, token)
                    case = f"{name}, {'no length' if chunked else 'its length'}, {'a token' if token else 'no token'}"
                    print(f"  {case}: {counts[expected]} of {TRIES} got {expected} ({dict(counts)})")
                    if counts[expected] < LEAST_ANSWERED:
                        short.append(case)
    print("short: " + (", ".join(short) if short else "none"))
    sys.exit(1 if short else 0)


if __name__ == "__main__":
    main()
