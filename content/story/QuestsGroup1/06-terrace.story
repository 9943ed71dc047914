pack: پلهٔ هفتم

quest stars 2: پلکان بام رو امن کن
  prop toolbox at (15.4,36.6)
  camera cut (19,39) zoom 9.5
  & rahim appears at (23.6,36.4) facing back-left
  & taraneh appears at (22.2,37.4) facing back-left
  & bahram appears at (15,35) facing right
  rahim does point
  rahim sad: پلهٔ هفتم. سه سال پیش، شب عید. می‌رفت بالا که صدای اتوبوس تهران رو بشنوه.
  rahim sad: پاش که خوب شد، گفت «خونه‌ای که توش زمین بخورم، دیگه من رو نمی‌شناسه.» درها رو بست.
  bahram does sad
  bahram sad: تقصیر منه. طناب‌ها رو من کشیدم، قلاب‌ها رو من زدم. همه‌جا، جز اینجا. ترسیدم برم بالا.
  taraneh surprised: اون بنده‌خدا شما بودید؟ تنها کاری که واقعاً کردید، پزش رو ندادید؟
  bahram: کارِ نصفه که پز نداره. برید کنار. این بار تا پلهٔ آخر می‌رم.
  bahram walks to (20.4,37.6) straight facing back-left
  bahram does hammer keep nowait
  & sound home/hammering
  & repair stairs fade 0.5
  camera cut (16,52.6) zoom 10
  & bahram appears at lane-27 facing right
  & taraneh appears at (22.2,37.4) facing back-left
  taraneh does cheer
  & bahram says: رسیدم! فقط نگید پایین رو نگاه کنم!
  taraneh happy: اوستا، این از سیلک هم بهتر شد.

pack: بام

quest stars 2: پشت‌بام رو جارو کن
  camera cut (11,53.5) zoom 7.5
  & taraneh appears at lane-27 facing back-right
  & rahim appears at (15.6,53.4) facing left
  taraneh does look-around
  & camera (11,57) zoom 13 for 3
  & sound story/wind
  taraneh happy: همهٔ کاشون زیر پامونه! گنبد آقابزرگ، بازار، اون هم سروهای فین.
  taraneh thinking: تا حالا خونه رو برای چشم درست می‌کردم. از امروز برای گوش و دست و بو می‌سازمش.
  rahim happy: حالا شدی معمار، باباجان.
  taraneh does sweep for 2 facing back-left
  & camera (10,54) zoom 7.5
  & sound home/sweeping
  repair terrace/rubble
  rahim does laugh
  & taraneh says: خونه باید دوباره بشناسدش.

pack: نقشهٔ تازه

quest stars 2: کف بام رو هموار کن
  camera cut (12,56.4) zoom 7.5
  & taraneh appears at (7.6,52.2) facing right
  & bahram appears at (15.8,54.6) facing left
  bahram does sit nowait
  & bahram says: من از همین وسط نظارت می‌کنم.
  taraneh: چشم‌هام رو می‌بندم، راه می‌رم. هر جا پام گرفت، علامت بزنید.
  taraneh walks to (11.6,53.2) straight speed 1.3
  taraneh does surprised
  & sound board/break-clay
  taraneh sad: چهار قدم هم نشد. دلم هُری ریخت. هفت سال این‌جوری راه رفته؟
  bahram: وسطش رو صاف می‌کنم، لبه‌ها رو آج‌دار. کفِ پا خودش می‌فهمه کجا وایسه.
  repair terrace/floor
  taraneh walks back
  & bahram does idle nowait
  taraneh happy: این فکر رو توی هیچ دانشگاهی یادمون ندادن، اوستا.
  bahram proud: چون دعوتم نکردن!

quest stars 2: گنبد نورگیر رو تعمیر کن
  camera cut dome(3,0.5) zoom 6.5
  & taraneh appears at (2.8,51) facing left
  & rahim appears at (6,52.6) facing left
  taraneh does paint for 1.6
  taraneh sad: نورگیر دیگه به چه دردش می‌خوره؟
  rahim proud: آفتاب رو فقط با چشم نمی‌بینن. ظهرها می‌نشست زیرش، می‌گفت «رحیم، یکی دستش رو گذاشته رو شونه‌م.»
  taraneh does think
  & sound story/idea
  taraneh happy: پس شیشه‌ها رو رو به جنوب می‌چینم، که تا عصر دستش رو برنداره.
  repair dome
  timeline glitter rahim
  & rahim does look-around
  rahim happy: آخیش. به شونهٔ من هم رسید.

quest stars 2: راه بام رو خوش‌بو کن
  camera cut planters(-3,-4) zoom 8
  & taraneh appears at (21.2,59.2) facing back-right
  & pashmak appears at (15,56) facing right
  & rahim appears at (16.6,57.8) facing right
  taraneh does water for 2
  & sound home/water
  taraneh proud: هر گوشه یه بو. یاس یعنی بپیچ چپ، ریحون یعنی رسیدی. تابلوی راهنماییِ دماغی!
  pashmak runs to (19.2,57.4) straight
  pashmak does groom for 1.4
  rahim: اون یکی که پشمک داره توش غلت می‌زنه، یعنی چی؟
  taraneh surprised: سنبل‌الطیب… یعنی «خطر! گربهٔ سرخوش».
  repair planters
  timeline roll pashmak
  & rahim does laugh
  pashmak happy: میییی‌یاااو…

pack: شب‌های کویر

quest stars 2: روی بام سایه‌بان بزن
  camera cut shelter(2,-5) zoom 9
  & rahim appears at (13.6,55.2) facing back-left
  & taraneh appears at (8.6,53) facing back-right
  rahim does hammer for 1.6
  & taraneh does hammer for 1.6
  & sound home/sawing
  repair shelter
  rahim does sit nowait facing left
  & taraneh walks to (10.8,54) straight facing right
  taraneh thinking: مش‌رحیم، سه ساله کسی بهتون حقوق نداده. چرا موندید؟
  rahim: بیست سالم بود، اومدم یه بار هیزم خالی کنم. خانم گفت «وایسا، چای بخور.»
  taraneh: خب؟
  rahim happy: خب هنوز نگفته برو.
  wait 1.5
  & sound story/memory
  & camera shelter(2,-2) zoom 9.5 for 2

quest stars 2: بساط آسمون‌بینی رو بچین
  camera cut telescope(-2.5,0) zoom 6
  & taraneh appears at (18,56) facing right
  & bahram appears at (14.2,54.4) facing right
  bahram proud: غیاث‌الدین جمشید که عدد پی رو حساب کرد، دو رقم آخرش رو من بهش رسوندم.
  taraneh: ششصد سال پیش؟
  bahram happy: جوون بودم، حافظه‌م خوب بود.
  taraneh does pick-up
  taraneh thinking: این رو به آسمون نیست. پیچش رو رو به جادهٔ تهران سفت کردن.
  bahram does sad
  bahram sad: هر غروب مش‌رحیم رو می‌فرستاد پشتش. می‌پرسید «کسی نمیاد؟» اون هم می‌گفت «هنوز نه.»
  repair telescope
  taraneh does point facing left
  taraneh proud: می‌چرخونمش رو به قمصر. حالا نوبت منه که بپرسم.

pack: بادگیر

quest stars 3: بادگیر رو نجات بده
  prop ladder at (17.8,59.2)
  camera cut wind-tower(0,-7) zoom 11
  & taraneh appears at (14.6,56.4) facing back-right
  & bahram appears at (17.6,57.4) facing back-right
  & rahim appears at (21.4,58.4) facing back-left
  taraneh does surprised
  & sound home/meow
  taraneh surprised: صدای پشمکه! از توی بادگیر! گیر کرده، آجرهاش هم لقه!
  rahim: من می‌رم. نردبون کو؟
  bahram angry: با اون زانو؟ کسی حق نداره به متهمِ من دست بزنه. پرونده‌ش هنوز بازه!
  timeline climb bahram
  & camera wind-tower(0,-4) zoom 12 for 2
  & bahram says after 1: پایین رو نگاه نکن، بهرام…
  pashmak does meow at (19.4,57.2) facing left
  & camera wind-tower(0,-7) zoom 11 for 1
  & taraneh does cheer
  bahram proud: آوردمش. حالا که تا اون بالا رفتم، خودش رو هم درست می‌کنم.
  bahram does hammer keep nowait at wind-tower
  & sound home/hammering
  & repair wind-tower fade 0.5
  camera cut wind-tower(0,-3) zoom 13
  & bahram appears at (17.8,57.6) facing left
  & taraneh appears at (14.4,55.8) facing right
  & rahim appears at (21.4,58.4) facing left
  & pashmak appears at (16.4,54.8) facing right
  bahram does pick-up
  & sound story/wind
  bahram surprised: انبارش اون تو بود! چکشم، سوزن گرامافون، چهل تا قرقره، یه لنگه دمپایی!
  rahim: خانم یادش داده بود. هر چی بیفته زمین، ببره، که زیر پای خانم نره. سه ساله هنوز سرِ پُستشه.
  bahram sad: یعنی دزد نبود؟ پرستار بود؟… پرونده مختومه. خاک رفته تو چشمم.
  pashmak does groom for 1.6
  & sound home/purr

pack: گلاب

quest stars 2: دیگ گلاب‌گیری رو بار بذار
  camera cut still(2,5.1) zoom 8
  & taraneh appears at (7.4,49.6) facing left
  & rahim appears at (3.6,52) facing right
  taraneh: تا اردیبهشت گل نداریم. ولی توی صندوقچه یه کیسه غنچهٔ خشک بود.
  rahim surprised: آخرین چینِ گلستونِ خودشه. ده ساله دلش نیومده دست بزنه.
  taraneh does pick-up
  repair still
  timeline petals taraneh
  & rahim does think
  rahim proud: آتیشش کم باشه. گلاب و آشتی، هر دو قطره‌قطره میان.
  taraneh does water for 1.8
  & sound home/water
  taraneh happy: همه‌ش شد یه انگشتونه. پنجشنبه ببریدش. هیچی هم نگید، فقط درش رو باز کنید.
  rahim does wave
  & rahim says: رفتم قند بخرم!

pack: کبوترِ قمصر

quest stars 3: کبوترها رو به خونه برگردون
  camera cut pigeons(-4.5,-2.5) zoom 6.5
  & taraneh appears at (22.6,58.4) facing right
  & rahim appears at (16,56) facing right
  taraneh does hammer for 1.5
  repair pigeons
  timeline feathers taraneh
  & rahim says: طوقیِ خانمه! به پاش کاغذه!
  > ترانه‌جانم،
  > گلابت رسید. تا صبح گریه کردم.
  > پس فهمیدی. حالا گوش کن:
  > من نمی‌آیم. اگر بیایم، می‌مانی،
  > و ده سال دروغم هدر می‌رود.
  > خانه را بفروش و دفترت را بزن.
  > فقط خواستم یک بار دیگر
  > در آن حیات بخندی.
  taraneh walks to (18.8,57) straight facing left
  taraneh angry: شما نوشتید، نه؟ روتون نشد خودتون بدید، بستید به پای این زبون‌بسته؟
  rahim sad: سنگین بود، باباجان.
  taraneh proud: پس جوابش رو هم بنویسید. یه بار اون جای من تصمیم گرفت. این بار نوبت خودمه.
  rahim does read-letter for 1.2
  & sound story/letter
  > خانم‌جان،
  > عصا نشدم. معمار شدم.
  > اولین کارم خانه‌ای است
  > که چشم‌بسته هم می‌شود در آن دوید.
  > بیا و از کارم ایراد بگیر.
  > سال که تحویل شود، پشت درم.
  >
  > ترانه
  rahim does cheer
  & sound home/birds
