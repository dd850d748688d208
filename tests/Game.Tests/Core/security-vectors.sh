#!/bin/sh
# Reference vectors for the enciphered settings, computed with openssl alone (no game code).
# Prints one line per entry: user id, key, value text, stored name, stored value.
set -eu

NAME_PASS=9b7e2a64c8f0d1e5a3b6c9f2e4d7a0b8
VALUE_PASS=6f4a0c2e8d1b5937e0c4a2f6b8d3e1a7
SALT=7a2c91e3b54d06f8

pbkdf2() { # passphrase, length in bytes -> hex
    openssl kdf -keylen "$2" -kdfopt digest:SHA1 -kdfopt "pass:$1" -kdfopt "hexsalt:$SALT" \
        -kdfopt iter:1000 PBKDF2 | tr -d ':\n' | tr 'A-F' 'a-f'
}
md5hex() { printf '%s' "$1" | openssl dgst -md5 -r | cut -d' ' -f1; }

NAME_SALT=$(pbkdf2 "$NAME_PASS" 16 | xxd -r -p | base64)
STREAM=$(pbkdf2 "$VALUE_PASS" 48)
KEY=$(printf '%s' "$STREAM" | cut -c1-64)
IV=$(printf '%s' "$STREAM" | cut -c65-96)

entry() { # user id, key, value text
    name=$(md5hex "$1$2$NAME_SALT")
    value=$(printf '%s%s' "$3" "$(md5hex "$3")" | openssl enc -aes-256-cbc -K "$KEY" -iv "$IV" -base64 -A)
    printf '%s\t%s\t%s\t%s\t%s\n' "$1" "$2" "$3" "$name" "$value"
}

printf 'name salt\t%s\nkey\t%s\niv\t%s\n' "$NAME_SALT" "$KEY" "$IV"
entry "player-42" "Money" "12345"
entry "player-42" "Needle" "-3"
entry "player-42" "CurrentExp" "9876543210"
entry "player-42" "TotalExp" "18446744073709551615"
entry "player-42" "Volume" "0.1234568"
entry "player-42" "UserTitle" "Fisher 한글 ü"
entry "player-42" "Tutorial" "True"
entry "" "FirstGameStart" "1"
