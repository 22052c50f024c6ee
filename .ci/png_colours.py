#!/usr/bin/env python3
"""Fails unless a PNG holds more than MIN distinct colours: a blank or single-colour frame means nothing was drawn.

Usage: png_colours.py FILE [MIN]   (MIN defaults to 16)
"""
import struct
import sys
import zlib


def pixels(path):
    data = open(path, 'rb').read()
    if data[:8] != b'\x89PNG\r\n\x1a\n':
        raise ValueError('not a PNG file')
    pos, idat, header = 8, b'', None
    while pos < len(data):
        length, kind = struct.unpack('>I4s', data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        pos += 12 + length
        if kind == b'IHDR':
            header = struct.unpack('>IIBB', body[:10])
        elif kind == b'IDAT':
            idat += body
    width, height, depth, colour_type = header
    if depth != 8 or colour_type not in (2, 6):
        raise ValueError(f'unsupported PNG (depth {depth}, colour type {colour_type})')
    bpp = 3 if colour_type == 2 else 4
    raw, stride = zlib.decompress(idat), width * bpp
    previous, i = bytearray(stride), 0
    for _ in range(height):
        kind, line = raw[i], bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        unfilter(kind, line, previous, bpp)
        yield from (bytes(line[x:x + 3]) for x in range(0, stride, bpp))
        previous = line


def unfilter(kind, line, previous, bpp):
    for x in range(len(line)):
        a = line[x - bpp] if x >= bpp else 0
        b = previous[x]
        c = previous[x - bpp] if x >= bpp else 0
        if kind == 1:
            line[x] = (line[x] + a) & 255
        elif kind == 2:
            line[x] = (line[x] + b) & 255
        elif kind == 3:
            line[x] = (line[x] + (a + b) // 2) & 255
        elif kind == 4:
            p = a + b - c
            pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
            line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255


def main():
    path, minimum = sys.argv[1], int(sys.argv[2]) if len(sys.argv) > 2 else 16
    try:
        count = len(set(pixels(path)))
    except (OSError, ValueError, zlib.error, TypeError) as e:
        print(f'{path}: cannot read: {e}')
        return 1
    print(f'{path}: {count} distinct colours')
    if count <= minimum:
        print(f'{path}: looks blank (at most {minimum} colours)')
        return 1
    return 0


if __name__ == '__main__':
    sys.exit(main())
