#!/usr/bin/env python3
import json,sys
# Keeps in the HTML report only the files that had mutants placed (in the mutated folders), and drops the test sources
# and the lists of tests that covered or killed each mutant, which make most of its size.
for p in sys.argv[1:]:
    h=open(p,encoding='utf-8').read()
    key='app.report = '; i=h.find(key)+len(key)
    rep,end=json.JSONDecoder().raw_decode(h[i:])
    rep['files']={k:v for k,v in rep['files'].items() if any(m['status']!='Ignored' for m in v['mutants'])}
    rep.pop('testFiles',None)
    for f in rep['files'].values():
        for m in f['mutants']:
            m.pop('coveredBy',None); m.pop('killedBy',None)
    out=h[:i]+json.dumps(rep,ensure_ascii=False,separators=(',',':'))+h[i+end:]
    open(p,'w',encoding='utf-8').write(out)
